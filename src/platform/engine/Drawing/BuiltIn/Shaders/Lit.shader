// Texture x vertex colour x tint in daylight (or a lightmap) and lamplight, with fog. All light is worked out per vertex.
// The blend properties let a material turn transparent without a second shader.
shader "Basic/Lit"
tag RenderType Opaque
keywords CUTOUT LOD_FADE_CROSSFADE
texture _MainTex white
color _Color 1 1 1 1
color _Emission 0 0 0 0
float _Cutoff 0.5
vector _LodFade 1 0 0 0
float _SrcBlend 1
float _DstBlend 0
float _DepthWrite 1
float _Culling 2

@pass
blend [_SrcBlend] [_DstBlend]
depth-write [_DepthWrite]
cull [_Culling]

@common
VARYING vec4 v_Tint;
VARYING vec3 v_UvFog;
#ifdef LIGHTMAPPED
VARYING vec3 v_Baked;
VARYING vec2 v_LightmapUv;
#endif

@vertex
void main()
{
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
    vec4 tint = a_Color * _Color;
    vec3 light = lamplight(world, normal) + _Emission.rgb;
#ifdef LIGHTMAPPED
    v_Baked = tint.rgb * 2.0;
    v_LightmapUv = tiled(a_Uv2, u_Lightmap_ST);
#else
    light += daylight(normal, u_SunDirection, u_SunColor);
#endif
    v_Tint = vec4(tint.rgb * light, tint.a);
    v_UvFog = vec3(tiled(a_Uv, _MainTex_ST), fogAt(world));
    gl_Position = toClip(world);
}

@fragment
void main()
{
    vec4 tint = v_Tint;
#ifdef LIGHTMAPPED
    tint.rgb += v_Baked * texture(u_Lightmap, v_LightmapUv).rgb;
#endif
    vec4 color = texture(_MainTex, v_UvFog.xy) * tint;
#ifdef CUTOUT
    if (color.a < _Cutoff)
        discard;
#endif
#ifdef LOD_FADE_CROSSFADE
    if (_LodFade.x <= dither())
        discard;
#endif
    o_Color = vec4(mix(color.rgb, u_FogColor, v_UvFog.z), _DstBlend == 0.0 ? 1.0 : color.a);
}
