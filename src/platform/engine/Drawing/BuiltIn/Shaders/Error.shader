// Stands in for a shader that is missing or does not compile.
shader "Basic/Error"

@pass
cull off

@vertex
void main()
{
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    o_Color = vec4(1.0, 0.0, 1.0, 1.0);
}
