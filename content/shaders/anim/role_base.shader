// Every body: vertex colour x texture under a soft two-tone light with a rim. The alpha byte of a vertex colour (RoleTint) says which of
// the wearer's colours multiplies it. A wearer's colour without alpha is not set, and the material's plain one shows.
// With _FIGURE_PARTS the mesh holds several parts of one figure, each with colours of its own: the alpha byte is then the place of the
// part's colour in _part_colors times 8 plus the tint, and a colour whose alpha is below zero hides its part.
shader "vorl/role_base"
queue 2200
tag RenderType Opaque
keywords _ALPHABLEND_ON _EYE_COLOR_ON _COVER _TEX2_NO_LIGHT _FIGURE_PARTS
texture _MainTex white
texture _Tex2 black
color _Color 1 1 1 1
color _SkinColor 0 0 0 0
color _HairColor 0 0 0 0
color _EyeColor 0 0 0 0
color _PlainSkin 1 0.82 0.68 1
color _PlainHair 0.42 0.26 0.16 1
color _PlainEye 0.25 0.45 0.7 1
color _Emission 0 0 0 0
color _RimColor 1 0.95 0.85 0.25
color _OutlineColor 0.16 0.11 0.13 1
float _OutlineWidth 0.011
float _Alpha 1
float _Mode 0
float _SrcBlend 1
float _DstBlend 0
float _ZWrite 1
float _Cull 2

@common
#ifdef VERTEX
#ifdef _COVER
uniform float _covers[127];
#endif

#ifdef _FIGURE_PARTS
uniform vec4 _part_colors[32];

vec4 partColor()
{
    return _part_colors[min(int(a_Color.a * 255.0 + 0.5) / 8, 31)];
}
#endif

// A covered or hidden vertex goes behind the far plane, and its triangles with it.
vec4 place(vec3 world)
{
#ifdef _FIGURE_PARTS
    if (partColor().a < -0.5)
        return vec4(0.0, 0.0, 2.0, 1.0);
#endif
#ifdef _COVER
    ivec2 cell = ivec2(a_Uv2 * 16.0);
    if (_covers[min(cell.y * 16 + cell.x, 126)] > 0.5)
        return vec4(0.0, 0.0, 2.0, 1.0);
#endif
    return toClip(world);
}
#endif

@pass Body
blend [_SrcBlend] [_DstBlend]
depth-write [_ZWrite]
cull [_Cull]
cull-early 0

@common
VARYING vec3 v_Lit;
VARYING vec3 v_Glow;
VARYING vec2 v_Uv;

vec3 eyeColor()
{
    return mix(_PlainEye.rgb, _EyeColor.rgb, _EyeColor.a);
}

@vertex
uniform vec4 _dye_colors[4];
uniform vec4 role_light_dir;
uniform vec4 role_light_color;

vec3 wearersColor(int tint)
{
#ifdef _FIGURE_PARTS
    vec4 own = partColor();
    tint -= tint / 8 * 8;
    if (tint >= 1 && tint <= 3)
        return mix(vec3(1.0), own.rgb, own.a);
    if (tint == 4)
        return mix(_PlainSkin.rgb, own.rgb, own.a);
    if (tint == 5)
        return mix(_PlainHair.rgb, own.rgb, own.a);
    return tint == 6 ? mix(_PlainEye.rgb, own.rgb, own.a) : vec3(1.0);
#else
    if (tint >= 1 && tint <= 3)
        return mix(vec3(1.0), _dye_colors[tint].rgb, _dye_colors[tint].a);
    if (tint == 4)
        return mix(_PlainSkin.rgb, _SkinColor.rgb, _SkinColor.a);
    if (tint == 5)
        return mix(_PlainHair.rgb, _HairColor.rgb, _HairColor.a);
    return tint == 6 ? eyeColor() : vec3(1.0);
#endif
}

void main()
{
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
    // Rounding can take the product of two unit vectors past 1, and the rim's power of a negative number is no number: black.
    float facing = clamp(dot(normal, normalize(u_CameraPosition - world)), -1.0, 1.0);

    bool hasOwnLight = role_light_color.a > 0.0;
    vec3 toLight = hasOwnLight ? role_light_dir.xyz : u_SunDirection;
    vec3 key = hasOwnLight ? role_light_color.rgb : u_SunColor;

    // The fill from the viewer keeps a face readable with the sun behind it.
    vec3 light = max(u_Ambient, 0.42) * (0.9 + 0.1 * normal.y) + 0.2 * max(facing, 0.0)
        + key * (0.42 * smoothstep(-0.25, 0.55, dot(normal, toLight))) + lamplight(world, normal);
    float rim = pow(1.0 - abs(facing), 3.0) * (0.6 + 0.4 * normal.y) * _RimColor.a;

    float fog = fogAt(world);
    vec3 paint = a_Color.rgb * _Color.rgb * wearersColor(int(a_Color.a * 255.0 + 0.5));
    v_Lit = paint * min(light, 1.12) * (1.0 - fog);
    v_Glow = mix(_RimColor.rgb * rim + _Emission.rgb * 0.8, u_FogColor, fog);
    v_Uv = tiled(a_Uv, _MainTex_ST);
    gl_Position = place(world);
}

@fragment
void main()
{
    vec4 texel = texture(_MainTex, v_Uv);
#ifdef _EYE_COLOR_ON
    float iris = max(texel.g - max(texel.r, texel.b), 0.0);
    texel.rgb += iris * (eyeColor() - vec3(0.0, 1.0, 0.0));
#endif
    vec3 color = texel.rgb * v_Lit + v_Glow;
#ifdef _TEX2_NO_LIGHT
    color += texture(_Tex2, v_Uv).rgb;
#endif
#ifdef _ALPHABLEND_ON
    // The clear part of a decal must not write depth over the face behind it.
    if (texel.a < 0.02)
        discard;
    o_Color = vec4(color, texel.a * _Color.a * _Alpha);
#else
    o_Color = vec4(color, 1.0);
#endif
}

@pass Always
needs [_OutlineWidth]
cull front
cull-early 0.15
deferred

@vertex
void main()
{
    gl_Position = place(worldPosition() + worldNormal() * _OutlineWidth);
}

@fragment
void main()
{
    o_Color = _OutlineColor;
}
