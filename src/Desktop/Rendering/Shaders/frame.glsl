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

// How far a point has faded into the horizon: with distance, and less where it is seen against the sky.
float hazeAt(vec3 fromEye)
{
    float nearness = inversesqrt(dot(fromEye, fromEye));
    float haze = clamp((1.0 / nearness - hazeStart) * hazePerUnit, 0.0, 1.0);
    return haze * clamp(1.0 - 4.0 * fromEye.y * nearness, 0.25, 1.0);
}
