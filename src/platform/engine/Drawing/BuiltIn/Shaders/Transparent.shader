// Unlit, two-sided and blended over what is behind it.
shader "Basic/Transparent"
queue 3000
tag RenderType Transparent
texture _MainTex white
color _Color 1 1 1 1

@pass
blend SrcAlpha OneMinusSrcAlpha
depth-write off
cull off

@common
VARYING vec4 v_Tint;
VARYING vec3 v_UvFog;

@vertex
void main()
{
    vec3 world = worldPosition();
    v_Tint = a_Color * _Color;
    v_UvFog = vec3(tiled(a_Uv, _MainTex_ST), fogAt(world));
    gl_Position = toClip(world);
}

@fragment
void main()
{
    vec4 color = texture(_MainTex, v_UvFog.xy) * v_Tint;
    o_Color = vec4(mix(color.rgb, u_FogColor, v_UvFog.z), color.a);
}
