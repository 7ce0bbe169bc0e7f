// A gradient from the horizon up, with the sun and drifting clouds (the alpha of a tiling texture).
// Give _Horizon the fog's colour, so that far land melts into the sky. Where the view looks level or down it is _Horizon alone:
// cameras clear to that colour and draw it only where the view looks up.
shader "Basic/Sky"
queue 1000
color _Zenith 0.27 0.52 0.9 1
color _Horizon 0.76 0.86 0.95 1
color _CloudColor 1 1 1 1
texture _Clouds clear
float _CloudSpeed 0.004

@pass
cull off
depth-write off

@common
VARYING vec3 v_Direction;

@vertex
void main()
{
    vec2 corner = a_Uv * 2.0 - 1.0;
    v_Direction = vec3(corner * u_CameraLens.xy, 1.0) * mat3(u_View);
    gl_Position = vec4(corner, 1.0, 1.0);
}

@fragment
void main()
{
    vec3 direction = normalize(v_Direction);
    float height = max(direction.y, 0.0);
    float haze = (1.0 - height) * (1.0 - height);
    vec3 color = mix(_Zenith.rgb, _Horizon.rgb, haze * haze);

    float offSun = 1.0 - dot(direction, u_SunDirection);
    color += u_SunColor * (0.0012 / (offSun + 0.0006) + 0.02 / (offSun + 0.12)) * min(height * 8.0, 1.0) * 0.6;

    vec2 overhead = direction.xz / (height + 0.25) * 0.3 + u_Time * _CloudSpeed;
    float cloud = texture(_Clouds, tiled(overhead, _Clouds_ST)).a * _CloudColor.a * min(height * 5.0, 1.0);
    o_Color = vec4(mix(color, _CloudColor.rgb, cloud), 1.0);
}
