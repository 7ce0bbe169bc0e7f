// A picture behind a panel, such as a screenshot, whose own alpha means nothing.
shader "Unlit/Texture-Color"
queue 3000
tag RenderType Transparent
texture _MainTex white
color _Color 1 1 1 1

@pass
blend SrcAlpha OneMinusSrcAlpha
depth-write off
depth-test always
cull off

@common
VARYING vec4 v_Color;
VARYING vec2 v_Uv;

@vertex
void main()
{
    v_Color = a_Color * _Color;
    v_Uv = tiled(a_Uv, _MainTex_ST);
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    o_Color = v_Color * vec4(texture(_MainTex, v_Uv).rgb, 1.0);
}
