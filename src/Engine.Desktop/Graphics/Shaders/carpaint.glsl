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

    // Paint with no lacquer on it is duller, and a little chalky.
    float chalk = 1.0 - smoothstep(0.0, 0.4, finishing.x);
    paint.rgb = mix(paint.rgb, paint.rgb * 0.74 + vec3(0.1, 0.115, 0.135), chalk);
    place(fromCamera, smoothNormal);
}
#else
// A camera looks down on a car, whose flanks would mirror nothing but the road if the horizon were not lowered.
const float HORIZON_DIP = 0.16;

// A ring of cloud, whose sharp-edged reflection marks out the curves of a polished body.
const float CLOUD_HEIGHT = 0.52, CLOUD_HALF_DEPTH = 0.09;

// Linear. The sky is brightest just over the horizon, which draws a streak of light along the body.
vec3 surroundings(float height, float aboveHorizon)
{
    float low = 1.0 - clamp(height, 0.0, 1.0);
    low *= low;
    vec3 sky = mix(zenithColor.rgb * 0.5 + 0.25, fogColor.rgb * 0.9 + 0.5, low * low);
    return mix(groundLight.rgb * (0.45 + 0.3 * height), sky * sky, aboveHorizon);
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
    float height = mirrored.y + HORIZON_DIP;
    float aboveHorizon = clamp(height / (0.03 + roughness * roughness * 2.0) + 0.5, 0.0, 1.0);
    vec3 mirror = surroundings(height, aboveHorizon);
    vec3 metal = diffuse * 0.12 + mirror * 0.9 + sunLight.rgb * sunGlint(mirrored, 0.5) * sun * 2.0;
    vec3 body = base * mix(diffuse, metal * (1.15 - 0.7 * grazing), metallic);

    // Lacquer deepens the colour where it mirrors the ground; on a metal it takes the metal's own colour.
    float lacquer = smoothness * smoothness * (1.0 - 0.75 * metallic);
    body *= 1.0 - 0.3 * lacquer * (1.0 - aboveHorizon);
    float coat = lacquer * (0.075 + 0.25 * grazing * grazing * grazing);
    vec3 glint = sunLight.rgb * sunGlint(mirrored, roughness) * sun * (0.03 + 1.3 * smoothness * smoothness * smoothness);
    float cloud = clamp((CLOUD_HALF_DEPTH - abs(height - CLOUD_HEIGHT)) * 25.0, 0.0, 1.0);
    glint += skyLight.rgb * (0.34 * cloud * lacquer * lacquer);
    finish(tone(sqrt(mix(body, mirror, coat) + glint)), paint.a);
}
#endif
