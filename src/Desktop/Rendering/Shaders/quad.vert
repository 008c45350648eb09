layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;

uniform mat4 clipFromWorld;

out vec2 uv;
out vec4 color;

void main()
{
    uv = vertexUv;
    color = vec4(vertexColor.rgb, 1.0) * vertexColor.a;
    gl_Position = clipFromWorld * vec4(position, 1.0);
}
