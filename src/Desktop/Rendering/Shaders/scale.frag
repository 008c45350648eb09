uniform sampler2D scene;

in vec2 uv;

out vec4 pixel;

// The finished world, scaled to the window with one filtered read a pixel.
void main()
{
    pixel = vec4(texture(scene, uv).rgb, 1.0);
}
