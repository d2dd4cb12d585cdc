// Asphalt with painted lines. Each line is averaged over the pixel's footprint, so far ones thin out rather than shimmer.

uniform vec4 _LineColor;
uniform vec4 _CenterColor;
uniform float _Lanes;
uniform float _HasOncoming;
uniform float _TileSize;
uniform vec4 meshExtents;
uniform sampler2D noise;

VARYING vec2 roadPoint;         // metres from the left edge, and along the road
flat VARYING float laneWidth;
flat VARYING vec3 asphalt;

const float LINE_WIDTH = 0.15;
const float EDGE_INSET = 0.16;
const float DOUBLE_LINE_OFFSET = 0.14;
const float DASH_PERIOD = 12.0; // divides the distance at which the camera's position wraps
const float DASH_SHARE = 0.36;

#ifdef VERTEX
void main()
{
    vec3 point = worldPosition();
    float scale = length(axisX.xyz);
    placeAndLight(point, vec4(vec3(0.8), tint.a));
    sunnyColor.rgb /= 0.8;
#ifdef SHADOWS
    shadyColor /= 0.8;
#endif
    asphalt = color.rgb * tint.rgb;
    roadPoint = vec2((position.x + meshExtents.x) * scale, point.z + camera.z);
    laneWidth = 2.0 * meshExtents.x * scale / max(_Lanes, 1.0);
#ifdef TEXTURED
    texturePoint = roadPoint / _TileSize;
#endif
}
#else
// The share of a pixel that a line covers, at that distance from the line's middle.
float line(float offset, float footprint)
{
    return clamp((0.5 * (LINE_WIDTH + footprint) - abs(offset)) / footprint, 0.0, min(1.0, LINE_WIDTH / footprint));
}

float dashesUpTo(float periods)
{
    return floor(periods) * DASH_SHARE + min(fract(periods), DASH_SHARE);
}

float dash(float along, float footprint)
{
    float periods = along / DASH_PERIOD, reach = max(0.5 * footprint / DASH_PERIOD, 0.001);
    periods = fract(periods);
    return (dashesUpTo(periods + reach) - dashesUpTo(periods - reach)) / (2.0 * reach);
}

void main()
{
    vec2 footprint = fwidth(roadPoint) + 1e-4;
    float lane = roadPoint.x / laneWidth;
    float border = floor(lane + 0.5);
    float offset = abs(lane - border) * laneWidth;

    // A pixel can only be on the paint of the nearest border between lanes, so one line is worked out, not all three kinds.
    bool isEdge = border < 0.5 || border > _Lanes - 0.5;
    bool isCenter = _HasOncoming > 0.5 && border == floor(_Lanes * 0.5);
    float painted = line(offset - (isEdge ? EDGE_INSET : isCenter ? DOUBLE_LINE_OFFSET : 0.0), footprint.x);
    painted *= isEdge || isCenter ? 1.0 : dash(roadPoint.y, footprint.y);

    // Tyres polish two tracks into every lane.
    float track = clamp(1.0 - abs(offset / laneWidth - 0.27) * 6.0, 0.0, 1.0);
    float wear = 1.03 - 0.09 * track * track * (3.0 - 2.0 * track);
    float grain = (texture(noise, roadPoint * vec2(2.0, 0.5) / _TileSize).r - 0.5) * min(1.0, 0.07 / footprint.y);
    wear *= 1.0 + 0.32 * grain;
    painted *= 0.95 + 0.3 * grain;

    vec4 light = litColor();
    vec3 surface = mix(textured(vec4(asphalt * wear, 1.0)).rgb, isCenter ? _CenterColor.rgb : _LineColor.rgb, painted);
    finish(surface * light.rgb, light.a);
}
#endif
