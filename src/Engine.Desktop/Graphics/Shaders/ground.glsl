// Level land with soft patches of a second colour, laid out by world position so that tiles join unseen.

uniform vec4 _PatchColor;
uniform float _TileSize;
uniform sampler2D noise;

VARYING vec2 noisePoint;
VARYING vec3 patchTint;

void main()
{
#ifdef VERTEX
    vec3 point = worldPosition();
    vec4 paint = vec4(color.rgb, 1.0) * tint;
    placeAndLight(point, paint);
    noisePoint = (point.xz + camera.xz) / _TileSize;
    patchTint = (_PatchColor.rgb / max(paint.rgb, 0.05) - 1.0) * _PatchColor.a;
#ifdef TEXTURED
    texturePoint = noisePoint;
#endif
#else
    vec4 surface = litColor();
#ifndef PLAIN
    vec4 grain = texture(noise, noisePoint);
    surface.rgb *= (1.0 + patchTint * grain.g) * (1.0 + (grain.b - 0.5) * min(0.12, 1.6 * gl_FragCoord.w));
#endif
    finish(textured(surface).rgb, surface.a);
#endif
}
