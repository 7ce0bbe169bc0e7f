// Texture x vertex colour x tint, with fog and no light.
shader "Basic/Unlit"
tag RenderType Opaque
texture _MainTex white
color _Color 1 1 1 1

@pass
cull back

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
    o_Color = vec4(mix(color.rgb, u_FogColor, v_UvFog.z), 1.0);
}
