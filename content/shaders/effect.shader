// Particles. The texture's alpha is the shape and its red the heat, which turns the tint white; PICTURE shows its own colours instead.
// _Cover runs from pure light (0) to paint (1): a little of it keeps a glow's colour on sunlit ground. There is no fog, as the
// interface draws these too.
shader "vorl/effect"
queue 3000
tag RenderType Transparent
keywords PICTURE
texture _MainTex white
color _Color 1 1 1 1
float _Cover 0.6
float _Heat 1
float _Front 0      // metres towards the camera, so that a flash in the middle of a body is not hidden by it

@pass
blend One OneMinusSrcAlpha
depth-write off
cull off

@common
VARYING vec4 v_Tint;
VARYING vec2 v_Uv;

@vertex
void main()
{
    v_Tint = a_Color * _Color;
    v_Uv = a_Uv;
    vec3 world = worldPosition();
    gl_Position = toClip(world + normalize(u_CameraPosition - world) * _Front);
}

@fragment
void main()
{
    vec4 texel = texture(_MainTex, v_Uv);
#ifdef PICTURE
    vec3 color = texel.rgb * v_Tint.rgb;
#else
    vec3 color = mix(v_Tint.rgb, vec3(1.0), texel.r * _Heat);
#endif
    float alpha = texel.a * v_Tint.a;
    o_Color = vec4(color * alpha, alpha * _Cover);
}
