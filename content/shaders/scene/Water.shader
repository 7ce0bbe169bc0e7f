// Stylised water. The first texture coordinate is its depth, which gives its colour and the foam along the shore.
shader "vorl_scene/Water"
queue 2600
tag RenderType Transparent
keywords _HEIGHT_MAP_ON _NORMAL_MAP_ON _DETAIL_ON _LIGHTING_ON
texture _Ripples black
color _Shallows 0.4 0.8 0.8 1
color _Deeps 0.15 0.45 0.7 1

@pass
blend SrcAlpha OneMinusSrcAlpha

@common
VARYING vec4 v_UvDepthFog;
VARYING vec4 v_ColorDistance;

@vertex
void main()
{
    vec3 world = worldPosition();
#ifdef _HEIGHT_MAP_ON
    world.y += sin(u_Time * 1.3 + world.x * 0.6 + world.z * 0.4) * 0.05;
#endif
    vec3 view = normalize(world - u_CameraPosition);
    float grazing = pow(1.0 - abs(view.y), 6.0);
    float towardsSun = pow(max(dot(reflect(view, vec3(0.0, 1.0, 0.0)), u_SunDirection), 0.0), 12.0);
    vec3 color = mix(_Shallows.rgb, _Deeps.rgb, clamp(a_Uv.x / 2.4, 0.0, 1.0));
#ifdef _LIGHTING_ON
    color *= daylight(vec3(0.0, 1.0, 0.0), u_SunDirection, u_SunColor);
#endif
    color = mix(color, u_FogColor, grazing * 0.35) + u_SunColor * towardsSun * 0.3;
    gl_Position = toClip(world);
    v_ColorDistance = vec4(color, gl_Position.w);
    v_UvDepthFog = vec4(world.xz * 0.09 + u_Time * vec2(0.012, 0.007), a_Uv.x, fogAt(world));
}

@fragment
void main()
{
    float depth = v_UvDepthFog.z;
    vec2 ripple = texture(_Ripples, v_UvDepthFog.xy).rg;
#ifdef _NORMAL_MAP_ON
    ripple.r *= smoothstep(0.3, 0.8, abs(fract(ripple.g + u_Time * 0.12) * 2.0 - 1.0)) * 1.5;
#endif
    float lap = abs(fract(u_Time * 0.16 + ripple.g * 0.5) * 2.0 - 1.0);
    float foam = smoothstep(0.04, 0.0, depth - 0.06 - lap * 0.16);
#ifdef _DETAIL_ON
    foam = max(foam, step(sceneDistance() - v_ColorDistance.w, 0.1 + lap * 0.15));
#endif
    vec3 color = v_ColorDistance.rgb * (0.94 + ripple.g * 0.12 + ripple.r * 0.2);
    color = mix(color, u_Ambient + u_SunColor * 0.5, foam * 0.8);
    o_Color = vec4(mix(color, u_FogColor, v_UvDepthFog.w), clamp(max(0.45 + depth * 0.3, foam * 0.85), 0.0, 1.0) * min(depth * 30.0, 1.0));
}
