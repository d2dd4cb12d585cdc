// The sky is coloured geometry at the far end of the depth range, so it costs only the pixels that nothing else covers.

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;

out vec4 paint;

void main()
{
    gl_Position = (viewProjection * vec4(position, 0.0)).xyww;
    gl_Position.z *= 0.999999;
    paint = color;
}
#else
in vec4 paint;

void main()
{
    write(paint.rgb, paint.a);
}
#endif
