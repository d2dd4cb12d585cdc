// A coloured base under a clear coat that mirrors a made-up world: the sky above, a bright horizon, dark ground below.

VARYING vec4 paint;
VARYING vec3 fromCamera;
VARYING vec3 smoothNormal;
flat VARYING vec2 finishing;    // smoothness, metallic

#ifdef VERTEX
void main()
{
    fromCamera = worldPosition();
    smoothNormal = worldNormal();
    paint = vec4(color.rgb, 1.0) * tint;
    finishing = vec2(axisX.w, axisY.w);
    place(fromCamera, smoothNormal);
}
#else
// Linear. A rough surface blurs the horizon.
vec3 surroundings(vec3 direction, float roughness)
{
    float height = clamp(direction.y, 0.0, 1.0);
    vec3 sky = mix(fogColor.rgb * 1.15, mix(zenithColor.rgb, fogColor.rgb, 0.3), height * (2.0 - height));
    float aboveHorizon = clamp((direction.y - 0.02) / (0.05 + roughness * 1.2) + 0.5, 0.0, 1.0);
    return mix(groundLight.rgb * (0.55 + 0.35 * direction.y), sky * sky, aboveHorizon);
}

// A rational curve in place of a power: as peaked, and far cheaper without a GPU.
float sunGlint(vec3 direction, float roughness)
{
    float spread = 0.003 + roughness * roughness * 0.9;
    float falloff = spread / (spread + 1.0 - dot(direction, toSun.xyz));
    return falloff * falloff;
}

void main()
{
    float smoothness = finishing.x, metallic = finishing.y, roughness = 1.0 - smoothness;
    vec3 facing = normalize(smoothNormal), sight = normalize(fromCamera);
    vec3 mirrored = reflect(sight, facing);
    vec3 base = textured(paint).rgb;
    base *= base;

    float sun = sunShare();
    float grazing = 1.0 - abs(dot(sight, facing));
    vec3 diffuse = ambientOn(facing) + sunOn(facing) * sun;
    vec3 mirror = surroundings(mirrored, roughness);
    vec3 metal = diffuse * (0.2 + 0.5 * grazing * roughness) + mirror * 0.85 + sunLight.rgb * sunGlint(mirrored, 0.55) * sun * 1.6;
    vec3 body = base * mix(diffuse, metal * (1.15 - 0.6 * grazing), metallic);

    float coat = smoothness * smoothness * (0.05 + 0.42 * grazing * grazing * grazing);
    vec3 glint = sunLight.rgb * sunGlint(mirrored, roughness) * sun * (0.03 + 1.3 * smoothness * smoothness * smoothness);
    finish(tone(sqrt(mix(body, mirror, coat) + glint)), paint.a);
}
#endif
