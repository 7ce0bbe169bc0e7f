// Puts a texture on the screen as it is.
shader "vorl/Set Texture"
texture _MainTex white

@pass
cull off
depth-test always
depth-write off

@common
VARYING vec2 v_Uv;

@vertex
void main()
{
    v_Uv = a_Uv;
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    o_Color = texture(_MainTex, v_Uv);
}
