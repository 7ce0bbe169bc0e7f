// A texture that repeats sideways and runs along by itself, as the dashes of a route do.
shader "UI/UV Anim"
queue 3000
tag RenderType Transparent
texture _MainTex white

@pass
blend SrcAlpha OneMinusSrcAlpha
depth-write off
depth-test always
cull off

@common
VARYING vec4 v_Color;
VARYING vec2 v_Uv;

@vertex
uniform float _UI_UVAnim_SpeedX;    // in twentieths of the texture a second
uniform float _UI_UVAnim_TilingX;

void main()
{
    v_Color = a_Color;
    v_Uv = vec2(a_Uv.x * _UI_UVAnim_TilingX + fract(u_Time * _UI_UVAnim_SpeedX / 20.0), a_Uv.y);
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    o_Color = v_Color * texture(_MainTex, vec2(fract(v_Uv.x), v_Uv.y));
}
