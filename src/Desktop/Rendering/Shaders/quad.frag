in vec2 uv;
in vec4 color;

uniform sampler2D picture;

out vec4 pixel;

void main()
{
#ifdef TEXTURED
    // Leaning towards the larger mipmap keeps small text crisp.
    pixel = color * texture(picture, uv, -0.5);
#else
    pixel = color;
#endif
}
