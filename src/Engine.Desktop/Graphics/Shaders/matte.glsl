// Light worked out for each vertex, which leaves next to nothing to do for each pixel.

VARYING vec4 sunnyColor;
#ifdef SHADOWS
VARYING vec3 shadyColor;
#endif

#ifdef VERTEX
void placeAndLight(vec3 point, vec4 paint)
{
    vec3 facing = worldNormal();
    vec3 ambient = ambientOn(facing);
    place(point, facing);
    sunnyColor = vec4(tone(paint.rgb * mix(sqrt(ambient + sunOn(facing)), vec3(1.0), axisZ.w)), paint.a);
#ifdef SHADOWS
    shadyColor = tone(paint.rgb * mix(sqrt(ambient), vec3(1.0), axisZ.w));
#endif
}
#else
vec4 litColor()
{
#ifdef SHADOWS
    return vec4(mix(shadyColor, sunnyColor.rgb, sunShare()), sunnyColor.a);
#else
    return sunnyColor;
#endif
}
#endif
