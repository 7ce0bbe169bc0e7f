// The soft spot under a body: vertex colours, blended, fading with the body and in fog.
shader "vorl/role_shadow"
queue 2600
tag RenderType Transparent
color _Color 1 1 1 1
float _Alpha 1

@pass
blend SrcAlpha OneMinusSrcAlpha
depth-write off
cull off

@common
VARYING vec4 v_Tint;

@vertex
void main()
{
    vec3 world = worldPosition();
    v_Tint = a_Color * _Color;
    v_Tint.a *= _Alpha * (1.0 - fogAt(world));

    // Drawn nearer along the line of sight, so that a slope does not cut it.
    gl_Position = toClip(world + normalize(u_CameraPosition - world) * 0.12);
}

@fragment
void main()
{
    o_Color = v_Tint;
}
