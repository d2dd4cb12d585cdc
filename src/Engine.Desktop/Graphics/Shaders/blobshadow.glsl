// A soft dark patch the size of its mesh, with rounded corners.

uniform float _Softness;
uniform vec4 meshCenter;
uniform vec4 meshExtents;

VARYING vec4 paint;
VARYING vec4 pointAndCore;  // in units of the soft edge: xy from the middle, zw the half size of the solid part

void main()
{
#ifdef VERTEX
    place(worldPosition(), vec3(0.0));
    paint = tint;
    vec2 scale = vec2(length(axisX.xyz), length(axisZ.xyz)) / max(_Softness, 0.01);
    pointAndCore = vec4((position.xz - meshCenter.xz) * scale, max(meshExtents.xz * scale - 1.0, 0.0));
#else
    float outside = length(max(abs(pointAndCore.xy) - pointAndCore.zw, 0.0));
    finish(paint.rgb, paint.a * (1.0 - smoothstep(0.0, 1.0, outside)));
#endif
}
