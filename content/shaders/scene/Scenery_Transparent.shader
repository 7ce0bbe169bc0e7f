// A prop while it fades. The first pass lays down its depth, so that its own far side doesn't show through.
shader "vorl_scene/Scenery_Transparent"
queue 3000
tag RenderType Transparent
float _Alpha 1

@pass Depth
color-write off

@vertex
void main()
{
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    o_Color = vec4(0.0);
}

@pass Color
blend SrcAlpha OneMinusSrcAlpha
depth-write off

@common
VARYING vec3 v_Color;

@vertex
void main()
{
    vec3 world = worldPosition();
    vec3 light = mix(daylight(worldNormal(), u_SunDirection, u_SunColor), vec3(1.1), a_Uv.y);
    v_Color = mix(a_Color.rgb * light, u_FogColor, fogAt(world));
    gl_Position = toClip(world);
}

@fragment
void main()
{
    o_Color = vec4(v_Color, _Alpha);
}
