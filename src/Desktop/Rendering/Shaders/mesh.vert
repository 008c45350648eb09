layout(location = 0) in vec3 restPosition;
layout(location = 1) in vec3 restNormal;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in int bone;
layout(location = 4) in vec4 toWorldX;
layout(location = 5) in vec4 toWorldY;
layout(location = 6) in vec4 toWorldZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 material; // shine, glow, sway, first bone

uniform mat4 clipFromWorld;
uniform samplerBuffer bones;

// The diffuse light is worked out for each vertex: the models are smooth, and software renderers pay dearly for pixels.
out vec4 shaded;
out vec3 sunlit;
out vec3 fromEye;
out vec4 normalAndShine;
out vec3 shadowPoint;
#ifdef VERTEX_HAZE
out float haze;
#endif
#ifdef SUN_BAKED
out vec2 bakedPoint;
#endif

vec3 wind(vec3 world)
{
    float phase = windPhase + world.x * 0.35 + world.z * 0.25;
    return vec3(0.7 * sin(2.0 * phase) + 0.3 * sin(5.0 * phase), 0.0, 0.5 * cos(3.0 * phase));
}

void main()
{
#ifdef JOINTED
    int first = (int(material.w) + bone) * 3;
    vec4 x = texelFetch(bones, first), y = texelFetch(bones, first + 1), z = texelFetch(bones, first + 2);
#else
    vec4 x = toWorldX, y = toWorldY, z = toWorldZ;
#endif
    vec4 rest = vec4(restPosition, 1.0);
    vec3 world = vec3(dot(x, rest), dot(y, rest), dot(z, rest));
    vec3 unswayed = world;
#ifdef SWAYING
    world += wind(world) * material.z * max(world.y - toWorldY.w, 0.0);
#endif
    gl_Position = clipFromWorld * vec4(world, 1.0);

#ifndef DEPTH_ONLY
    // The cofactors keep normals right under squash and stretch.
    vec3 normal = normalize(restNormal * mat3(cross(y.xyz, z.xyz), cross(z.xyz, x.xyz), cross(x.xyz, y.xyz)));
    vec4 color = vertexColor * tint;
    float facing = dot(normal, toSun);
    float glow = material.y;

    // A part of the sunlight wraps all the way round and is never shadowed, which keeps round things soft.
    vec3 fill = mix(groundFill, skyFill, normal.y * 0.5 + 0.5) + sun * 0.25 * (facing * 0.5 + 0.5);
    shaded = vec4(color.rgb * mix(fill, vec3(1.0), glow), color.a);
    sunlit = color.rgb * sun * (0.75 * smoothstep(-0.2, 0.95, facing) * (1.0 - glow));
#ifndef SHADOWED
    shaded.rgb += sunlit;
#endif
    fromEye = world - eye;
#ifdef VERTEX_HAZE
    haze = hazeAt(fromEye);
#if !defined(SHADOWED) && !defined(SHINY)
    shaded.rgb = mix(min(shaded.rgb, 1.0), horizon.rgb, haze);
#endif
#endif
    normalAndShine = vec4(normal, material.x);
#ifdef SUN_BAKED
    // The ground is flat, so where it lies in the map of its sunlight, seen from above, follows the corners.
    bakedPoint = (world.xz - bakedFromWorld.xy) * bakedFromWorld.zw;
#endif

    // Looking up the shadow a little off the surface keeps the surface from shadowing itself. The scenery's
    // map was drawn without wind, so that is where a swaying surface finds itself in it.
    vec3 lift = normal * (3.0 - 1.5 * facing);
    shadowPoint = (shadowFromWorld * vec4(unswayed + lift * shadowTexel, 1.0)).xyz;
#endif
}
