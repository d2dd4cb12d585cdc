// Lamps, and see-through surfaces that take no light.

VARYING vec4 paint;

void main()
{
#ifdef VERTEX
    place(worldPosition(), vec3(0.0));
    paint = color * tint;

    // A lamp that burns brighter than the screen can show turns towards white.
    float brightest = max(paint.r, max(paint.g, paint.b));
    paint.rgb = min(paint.rgb * (1.0 + 0.25 * axisZ.w) + 0.05 * brightest * axisZ.w, 1.0);
#elif defined(ADDITIVE)
    vec4 surface = textured(paint);
    pixel = vec4(surface.rgb * surface.a * (1.0 - fogShare(depthInFog)), 0.0);
#else
    vec4 surface = textured(paint);
    finish(surface.rgb, surface.a);
#endif
}
