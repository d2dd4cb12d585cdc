// Depth alone: for the shadow map, and ahead of a fading object so that its insides stay hidden.

void main()
{
#if defined(VERTEX) && defined(FROM_SUN)
    gl_Position = toShadowMap * vec4(worldPosition(), 1.0);
#elif defined(VERTEX)
    gl_Position = project(worldPosition());
#endif
}
