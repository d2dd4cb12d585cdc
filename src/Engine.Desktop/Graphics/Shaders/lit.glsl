void main()
{
#ifdef VERTEX
    placeAndLight(worldPosition(), vec4(color.rgb, 1.0) * tint);
#else
    vec4 surface = litColor();
    finish(textured(surface).rgb, surface.a);
#endif
}
