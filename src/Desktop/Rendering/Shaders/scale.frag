uniform sampler2D scene;

in vec2 uv;

out vec4 pixel;

// The finished world, scaled to the window with one filtered read a pixel, or copied as it is. The read is written
// as it comes: a software renderer runs this along a quicker path of its own only then, and that path read the
// colour channels the wrong way round when the alpha was set apart.
void main()
{
    pixel = texture(scene, uv);
}
