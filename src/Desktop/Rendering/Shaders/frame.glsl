// Goes in front of every shader. Mirrors FrameUniforms.
layout(std140) uniform Frame
{
    mat4 shadowFromWorld;
    mat4 worldFromClip;
    vec3 eye;        float windPhase;
    vec3 toSun;      float shadowTexel;
    vec3 sun;        float unused;
    vec3 skyFill;    float hazeStart;
    vec3 groundFill; float hazePerUnit;
    vec4 zenith;
    vec4 horizon;
    vec4 bakedFromWorld; // least X and Z of the baked sunlight, one over its width and depth
};
