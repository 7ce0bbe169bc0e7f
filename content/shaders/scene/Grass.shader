// Blades take the colour of the ground at their root, shadows and all. Far off they shrink into it, which costs less than blending.
shader "vorl_scene/Grass"
tag RenderType Opaque
keywords WIND LIGHTMAP FADEOUT
texture _lm_tex white
color _LightColor 1 1 1 1
vector _FadeParams 35 10 0 0
vector _CameraPos 0 0 0 0

@pass
cull off

@common
VARYING vec3 v_Color;

@vertex
uniform mat4 _lm_world2uv;

void main()
{
    vec3 root = objectToWorld()[3].xyz;
    vec3 world = worldPosition();
#ifdef WIND
    world.xz += a_Uv.x * sin(u_Time * 2.0 + world.x * 0.5 + world.z * 0.3);
#endif
#ifdef FADEOUT
    world = mix(root, world, clamp((_FadeParams.x - distance(root, _CameraPos.xyz)) / _FadeParams.y + 0.7, 0.0, 1.0));
#endif
#ifdef LIGHTMAP
    vec3 ground = textureLod(_lm_tex, tiled((_lm_world2uv * vec4(root, 1.0)).xz, _lm_tex_ST), 0.0).rgb;
#else
    vec3 ground = vec3(0.42, 0.62, 0.28) * daylight(vec3(0.0, 1.0, 0.0), u_SunDirection, _LightColor.rgb);
#endif
    v_Color = mix(ground * a_Color.rgb * 2.0, u_FogColor, fogAt(world));
    gl_Position = toClip(world);
}

@fragment
void main()
{
    o_Color = vec4(v_Color, 1.0);
}
