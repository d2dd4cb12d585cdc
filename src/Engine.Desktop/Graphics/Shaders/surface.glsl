// What the shaders of instanced meshes share.

#ifdef VERTEX
#define VARYING out

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec4 axisX;     // w: smoothness
layout(location = 5) in vec4 axisY;     // w: metallic
layout(location = 6) in vec4 axisZ;     // w: emission
layout(location = 7) in vec4 origin;
layout(location = 8) in vec4 tint;

invariant gl_Position;
#else
#define VARYING in
#endif

VARYING float depthInFog;

#ifdef TEXTURED
VARYING vec2 texturePoint;
uniform sampler2D _Picture;
#endif

#ifdef SHADOWS
VARYING vec3 shadowPoint;
uniform sampler2DShadow shadowMap;
#endif

#ifdef VERTEX
vec3 worldPosition()
{
    return origin.xyz + axisX.xyz * position.x + axisY.xyz * position.y + axisZ.xyz * position.z;
}

vec3 worldNormal()
{
    vec3 n = normal / vec3(dot(axisX.xyz, axisX.xyz), dot(axisY.xyz, axisY.xyz), dot(axisZ.xyz, axisZ.xyz));
    return normalize(axisX.xyz * n.x + axisY.xyz * n.y + axisZ.xyz * n.z);
}

// Tall things would show as pale cut-outs against the skyline when they come out of the fog, so they rise over the horizon.
vec4 project(vec3 point)
{
    float toFogEnd = (fog.z - (viewProjection * vec4(point, 1.0)).w) / fog.z;
    point.y -= max(point.y, 0.0) * (1.0 - smoothstep(0.0, 0.25, toFogEnd));
    return viewProjection * vec4(point, 1.0);
}

void place(vec3 point, vec3 facing)
{
    gl_Position = project(point);
    depthInFog = fogDepth(gl_Position);
#ifdef TEXTURED
    texturePoint = uv;
#endif
#ifdef SHADOWS
    shadowPoint = (toShadowMap * vec4(point + facing * 0.07, 1.0)).xyz * 0.5 + 0.5;
#endif
}
#endif

#ifdef FRAGMENT
vec4 textured(vec4 color)
{
#ifdef TEXTURED
    return color * texture(_Picture, texturePoint);
#else
    return color;
#endif
}

#ifdef SHADOWS
float beyondShadowMap()
{
    vec2 fromCenter = abs(shadowPoint.xy * 2.0 - 1.0);
    return smoothstep(0.8, 1.0, max(fromCenter.x, fromCenter.y));
}
#endif

// 1 in the sun, 0 in a cast shadow. Shadows fade out towards the rim of their map.
float sunShare()
{
#ifdef SHADOWS
    vec3 offset = vec3(0.7 / vec2(textureSize(shadowMap, 0)), 0.0);
    float lit = (texture(shadowMap, shadowPoint + offset) + texture(shadowMap, shadowPoint - offset)) * 0.5;
    return max(lit, beyondShadowMap());
#else
    return 1.0;
#endif
}

void finish(vec3 color, float alpha)
{
    write(fogged(color, depthInFog), alpha);
}
#endif
