// Particles, sprites, skid marks and halos. Additive and blended ones differ only in the alpha that they write.

uniform vec4 tint;
uniform float covers;   // 1 blended, 0 additive

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;

out vec4 paint;
out vec2 texturePoint;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    paint = color * tint;
    paint.a *= 1.0 - fogShare(fogDepth(gl_Position));

    // A puff that drifts into the lens would otherwise blot out the road.
    paint.a *= clamp(gl_Position.w * 0.6 - 0.3, 0.0, 1.0);
    texturePoint = uv;
}
#else
uniform sampler2D _Picture;

in vec4 paint;
in vec2 texturePoint;

void main()
{
    vec4 surface = paint * texture(_Picture, texturePoint);
    pixel = vec4(surface.rgb * vignette(), covers) * surface.a;
}
#endif
