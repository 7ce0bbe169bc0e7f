// A two-sided glow that adds to what is behind it and fades away in fog.
shader "Basic/Additive"
queue 3000
tag RenderType Transparent
texture _MainTex white
color _Color 1 1 1 1

@pass
blend SrcAlpha One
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
    o_Color = vec4(color.rgb, color.a * (1.0 - v_UvFog.z));
}
