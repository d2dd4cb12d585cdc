// What every scene shader shares. Positions are in world axes, relative to the camera. Colours stay sRGB throughout.

layout(std140) uniform Frame
{
    mat4 viewProjection;
    mat4 toShadowMap;
    vec4 camera;       // xyz: its position, with x and z wrapped to keep patterns exact far from the origin
    vec4 toSun;
    vec4 sunLight;     // these three are linear
    vec4 skyLight;
    vec4 groundLight;
    vec4 fogColor;
    vec4 zenithColor;
    vec4 fog;          // x: where it starts, y: 1 / its depth, z: where it ends, w: where painted shadows end
    vec4 effects;      // xy: 2 / the size in pixels, z: vignette, w: tone
};

vec3 ambientOn(vec3 normal)
{
    return mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5);
}

vec3 sunOn(vec3 normal)
{
    return sunLight.rgb * max(dot(normal, toSun.xyz), 0.0);
}

// A little contrast and saturation. Fog and sky are left as they were authored, so they meet whatever this does.
vec3 tone(vec3 color)
{
    color = clamp(color, 0.0, 1.0);
    vec3 graded = mix(color, color * color * (3.0 - 2.0 * color), 0.22);
    graded = mix(vec3(dot(graded, vec3(0.3, 0.59, 0.11))), graded, 1.07);
    return mix(color, graded, effects.w);
}

// By depth rather than by distance: that is linear across a triangle, however large.
float fogDepth(vec4 clipPosition)
{
    return (clipPosition.w - fog.x) * fog.y;
}

float fogShare(float depth)
{
    float share = clamp(depth, 0.0, 1.0);
    return share * share * (3.0 - 2.0 * share);
}

vec3 fogged(vec3 color, float depth)
{
    return mix(color, fogColor.rgb, fogShare(depth));
}

#ifdef FRAGMENT
out vec4 pixel;

// Done by every surface for itself, which saves a pass over the whole screen.
float vignette()
{
#ifdef VIGNETTE
    vec2 fromCenter = gl_FragCoord.xy * effects.xy - 1.0;
    float reach = dot(fromCenter, fromCenter);
    return 1.0 - effects.z * reach * reach;
#else
    return 1.0;
#endif
}

// Pixels are premultiplied by their alpha.
void write(vec3 color, float alpha)
{
    pixel = vec4(color * (vignette() * alpha), alpha);
}
#endif
