// The mean of the four taps of a multi-tap copy.
shader "Hidden/BlurEffectConeTap"
texture _MainTex white

@pass
cull off
depth-test always
depth-write off

@common
VARYING vec2 v_Uv;

@vertex
void main()
{
    v_Uv = a_Uv;
    gl_Position = toClip(worldPosition());
}

@fragment
uniform vec2 u_TapOffsets[4];

void main()
{
    o_Color = 0.25 * (texture(_MainTex, v_Uv + u_TapOffsets[0]) + texture(_MainTex, v_Uv + u_TapOffsets[1])
        + texture(_MainTex, v_Uv + u_TapOffsets[2]) + texture(_MainTex, v_Uv + u_TapOffsets[3]));
}
