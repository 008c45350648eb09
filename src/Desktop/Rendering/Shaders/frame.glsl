// Goes in front of every shader. Mirrors FrameUniforms.
layout(std140) uniform Frame
{
    mat4 sceneryShadowFromWorld;
    mat4 liveShadowFromWorld;
    mat4 worldFromClip;
    vec3 eye;        float windPhase;
    vec3 toSun;      float sceneryTexel;
    vec3 sun;        float liveTexel;
    vec3 skyFill;    float hazeStart;
    vec3 groundFill; float hazePerUnit;
    vec4 zenith;
    vec4 horizon;
};
