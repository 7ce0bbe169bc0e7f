// Marbles a dye palette. The first pass shifts each row sideways and the second each column up or down,
// by _Rate times what the line _Offset of the displacement map holds there.
shader "vorl/distort"
texture _MainTex white
texture _DispTex grey
float _Rate 0
float _Offset 0

@common
VARYING vec2 v_Uv;

#ifdef VERTEX
void cover()
{
    v_Uv = a_Uv;
    gl_Position = toClip(worldPosition());
}
#else
vec4 shifted(vec2 along, float across)
{
    float shift = (texture(_DispTex, vec2(across, _Offset)).r * 2.0 - 1.0) * _Rate;
    return texture(_MainTex, fract(v_Uv + along * shift));
}
#endif

@pass Rows
cull off
depth-test always
depth-write off

@vertex
void main() { cover(); }

@fragment
void main() { o_Color = shifted(vec2(1.0, 0.0), v_Uv.y); }

@pass Columns
cull off
depth-test always
depth-write off

@vertex
void main() { cover(); }

@fragment
void main() { o_Color = shifted(vec2(0.0, 1.0), v_Uv.x); }
