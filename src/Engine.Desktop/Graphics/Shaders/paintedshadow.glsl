// Shadows that were worked out beforehand, as flat shapes. They give way to cast shadows wherever there are any.

VARYING vec4 paint;

void main()
{
#ifdef VERTEX
    place(worldPosition(), vec3(0.0));
    paint = color * tint;
    paint.a *= (1.0 - fogShare(depthInFog)) * (1.0 - smoothstep(0.6, 1.0, gl_Position.w / fog.w));
#elif defined(SHADOWS)
    write(paint.rgb, paint.a * beyondShadowMap());
#else
    write(paint.rgb, paint.a);
#endif
}
