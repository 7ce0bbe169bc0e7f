// A plain texture in the scene's ambient light, with no fog: for looking at meshes while debugging.
shader "vorl/Point-Light-Tex"
tag RenderType Opaque
texture _MainTex white

@pass
cull off

@common
VARYING vec2 v_Uv;

@vertex
void main()
{
    v_Uv = tiled(a_Uv, _MainTex_ST);
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    o_Color = vec4(texture(_MainTex, v_Uv).rgb * u_Ambient, 1.0);
}
