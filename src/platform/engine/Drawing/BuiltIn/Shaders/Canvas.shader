// What canvases and the immediate-mode GUI draw with: a texture tinted by the vertex colours.
shader "FastUI/Default"
queue 3000
tag RenderType Transparent
keywords TEXT GRAY MASK
texture _MainTex white
texture _MaskTex white
float _Culling 2
float _DepthTest 2

@pass
blend SrcAlpha OneMinusSrcAlpha
depth-write off
depth-test [_DepthTest]
cull [_Culling]

@common
VARYING vec4 v_Color;
VARYING vec2 v_Uv;

@vertex
void main()
{
    v_Color = a_Color;
    v_Uv = a_Uv;
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
#ifdef TEXT
    vec4 color = vec4(v_Color.rgb, v_Color.a * texture(_MainTex, v_Uv).a);
#else
    vec4 color = v_Color * texture(_MainTex, v_Uv);
#endif
#ifdef GRAY
    color.rgb = vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114)));
#endif
#ifdef MASK
    color *= texture(_MaskTex, tiled(v_Uv, _MaskTex_ST));
#endif
    o_Color = color;
}
