// The sheet of a fire wall: a glow that fades upwards or, with FLAMES, licking tongues. Only the tiling of _MainTex is used.
shader "vorl/fire_wall"
queue 3000
tag RenderType Transparent
keywords FLAMES
texture _MainTex white

@pass
blend One OneMinusSrcAlpha
depth-write off
cull off

@common
VARYING vec3 v_Place;       // along the wall in tiles, up from 0 to 1, and along it from 0 to 1

@vertex
void main()
{
    v_Place = vec3(tiled(a_Uv, _MainTex_ST), a_Uv.x);
    gl_Position = toClip(worldPosition());
}

@fragment
void main()
{
    float ends = smoothstep(0.0, 0.04, min(v_Place.z, 1.0 - v_Place.z));
    float up = v_Place.y;
#ifdef FLAMES
    float x = v_Place.x * 6.283 + 0.9 * up * sin(up * 9.0 - u_Time * 7.0 + v_Place.x * 4.0);
    float tip = 0.34 + 0.3 * (1.0 - abs(sin(x))) + 0.14 * sin(x * 0.73 + u_Time * 3.1) + 0.09 * sin(x * 2.9 - u_Time * 5.3);
    float heat = 1.0 - up / max(tip * ends + 0.1, 0.01);
    vec3 color = mix(vec3(1.0, 0.27, 0.05), vec3(1.0, 0.88, 0.38), smoothstep(0.1, 0.85, heat));
    float alpha = smoothstep(0.0, 0.14, heat) * 0.9 * ends;
    o_Color = vec4(color * alpha, alpha * 0.9);
#else
    float alpha = (1.0 - up) * (1.0 - up) * 0.7 * ends;
    o_Color = vec4(vec3(1.0, 0.36, 0.08) * alpha, alpha * 0.5);
#endif
}
