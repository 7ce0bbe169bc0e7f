// Replaces the shaders of the outline camera: the back faces of a slightly swollen body, in one colour.
shader "vorl/RoleOutline"
tag RenderType Opaque
color _OutlineColor 0.09 0.07 0.1 1
float _OutlineWidth 0.015

@pass
cull front

@vertex
void main()
{
    gl_Position = toClip(worldPosition() + worldNormal() * _OutlineWidth);
}

@fragment
void main()
{
    o_Color = _OutlineColor;
}
