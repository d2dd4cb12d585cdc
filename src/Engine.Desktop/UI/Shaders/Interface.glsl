// Everything on a canvas. One of FLAT, BOX, PICTURE, CAR_PREVIEW and GLYPH is defined: a software renderer pays for every
// branch of a shader, so each kind has a program of its own.

#ifdef VERTEX
layout(location = 0) in vec2 inPosition;
layout(location = 1) in vec4 inColor;
layout(location = 2) in vec4 inPlace;
layout(location = 3) in vec4 inShape;
layout(location = 4) in float inSharpness;
#define VARYING out
#else
#define VARYING in
#endif

VARYING vec4 color;
VARYING vec4 place;            // xy: pixels from the box's centre; zw: texture coordinates
flat VARYING vec4 shape;       // xy: half the box's size; z: corner radius; w: stroke width; all in pixels
flat VARYING float sharpness;  // coverage gained per unit of distance

#ifdef VERTEX
void main()
{
    color = inColor;
    place = inPlace;
    shape = inShape;
    sharpness = inSharpness;
    gl_Position = vec4(inPosition, 0.0, 1.0);
}
#else
uniform sampler2D _Picture;
uniform sampler2D _ColorMap;
uniform vec4 _Color0, _Color1, _Color2;
out vec4 result;

// Rounds the choice of mipmap towards the larger one, which keeps small icons crisp.
const float MIP_BIAS = -0.5;

float boxCoverage()
{
    vec2 corner = abs(place.xy) - shape.xy + shape.z;
    float depth = shape.z - length(max(corner, 0.0)) - min(max(corner.x, corner.y), 0.0);
    float coverage = clamp(min(depth, shape.w - depth) * sharpness + 0.5, 0.0, 1.0);
    return coverage * coverage * (3.0 - 2.0 * coverage);
}

// The picture shows a white body. The map's red, green and blue say how much light each paint layer adds to a pixel, and its
// alpha how much light did not fit into the picture; so each layer's white is taken out and its colour put in.
vec3 repaint(vec3 white)
{
    vec4 map = texture(_ColorMap, place.zw, MIP_BIAS);
    return white + map.a + map.r * (_Color0.rgb - 1.0) + map.g * (_Color1.rgb - 1.0) + map.b * (_Color2.rgb - 1.0);
}

void main()
{
    result = color;
#if defined(PICTURE) || defined(CAR_PREVIEW)
    vec4 texel = texture(_Picture, place.zw, MIP_BIAS);
#ifdef CAR_PREVIEW
    texel.rgb = clamp(repaint(texel.rgb), 0.0, 1.0);
#endif
    result *= texel;
#endif

#ifdef GLYPH
    result.a *= clamp((texture(_Picture, place.zw).r - 0.5) * sharpness + 0.5, 0.0, 1.0);
#elif !defined(FLAT)
    result.a *= boxCoverage();
#endif
}
#endif
