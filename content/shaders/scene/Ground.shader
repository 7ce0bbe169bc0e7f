// The lightmap holds the ground's colour with its light baked in. Its alpha picks the grain: a half for grass, 1 for paving, earth between.
// Its pixels cost the most, so it is drawn after whatever stands on it.
shader "vorl_scene/Ground"
queue 2300
tag RenderType Opaque
texture _Grain grey

@pass
cull-early 0

@common
VARYING vec4 v_Uvs;
VARYING float v_Fog;

@vertex
void main()
{
    vec3 world = worldPosition();
    v_Uvs = vec4(tiled(a_Uv2, u_Lightmap_ST), world.xz * 0.22);
    v_Fog = fogAt(world);
    gl_Position = toClip(world);
}

@fragment
void main()
{
    vec4 baked = texture(u_Lightmap, v_Uvs.xy);
    vec3 shares = max(1.0 - abs(baked.a * 4.0 - vec3(2.0, 3.0, 4.0)), 0.0);
    float grain = dot(texture(_Grain, v_Uvs.zw).rgb, shares) * 2.0;
    o_Color = vec4(mix(baked.rgb * grain, u_FogColor, v_Fog), 1.0);
}
