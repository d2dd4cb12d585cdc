// Most of the picture. Unless a texture or a shadow comes between, even the fog is left to the vertices.

#if !defined(TEXTURED) && !defined(SHADOWS)
#define VERTEX_FOG
#endif

void main()
{
#ifdef VERTEX
    placeAndLight(worldPosition(), vec4(color.rgb, 1.0) * tint);
#ifdef VERTEX_FOG
    sunnyColor.rgb = fogged(sunnyColor.rgb, depthInFog);
#endif
#elif defined(VERTEX_FOG)
    write(sunnyColor.rgb, sunnyColor.a);
#else
    vec4 surface = litColor();
    finish(textured(surface).rgb, surface.a);
#endif
}
