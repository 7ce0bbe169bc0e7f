// Props, coloured by their corners. The texture coordinates hold how far a corner sways in the wind, and how much it shines by itself.
shader "vorl_scene/Scenery"
tag RenderType Opaque
keywords WIND LOD_FADE_CROSSFADE
vector _LodFade 1 0 0 0

@pass
cull-early 0.05

@common
VARYING vec4 v_ColorFog;
#ifdef LIGHTMAPPED
VARYING vec3 v_LightmapUvShine;
#endif

@vertex
void main()
{
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
#ifdef WIND
    world.xz += a_Uv.x * sin(u_Time * 1.4 + world.x * 0.35 + world.z * 0.23);
#endif
#ifdef LIGHTMAPPED
    vec3 light = vec3(0.85 + 0.2 * dot(normal, u_SunDirection));
    v_LightmapUvShine = vec3(tiled(a_Uv2, u_Lightmap_ST), a_Uv.y);
#else
    // The sunlit ground throws some light back onto what faces away from the sun.
    vec3 light = daylight(normal, u_SunDirection, u_SunColor) + u_SunColor * (0.09 - 0.09 * dot(normal, u_SunDirection));
#endif
    v_ColorFog = vec4(a_Color.rgb * mix(light, vec3(1.1), a_Uv.y), fogAt(world));
    gl_Position = toClip(world);
}

@fragment
void main()
{
#ifdef LOD_FADE_CROSSFADE
    if (_LodFade.x <= dither())
        discard;
#endif
    vec3 color = v_ColorFog.rgb;
#ifdef LIGHTMAPPED
    color *= mix(texture(u_Lightmap, v_LightmapUvShine.xy).rgb * 2.0, vec3(1.0), v_LightmapUvShine.z);
#endif
    o_Color = vec4(mix(color, u_FogColor, v_ColorFog.a), 1.0);
}
