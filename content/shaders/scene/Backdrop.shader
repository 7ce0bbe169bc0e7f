// Mountains far beyond the fog's end: their feet melt into it and their tops stand clear.
shader "vorl_scene/Backdrop"
queue 2400
tag RenderType Opaque

@pass
cull-early 0

@common
VARYING vec4 v_ColorHeight;

@vertex
void main()
{
    vec3 world = worldPosition();
    v_ColorHeight = vec4(a_Color.rgb + u_SunColor * (0.13 * dot(worldNormal(), u_SunDirection) - 0.03), world.y / 60.0);
    gl_Position = toClip(world);
}

@fragment
void main()
{
    o_Color = vec4(mix(u_FogColor, v_ColorHeight.rgb, clamp(v_ColorHeight.a, 0.0, 1.0)), 1.0);
}
