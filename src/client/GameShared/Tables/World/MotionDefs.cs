namespace entity;

/// <summary>Ways of moving: walking, jumping and the moves of skills.</summary>
public static class MotionDefs
{
    public const int TYPE_MOVE = 1;
    public const int TYPE_JUMP = 2;
    public const int TYPE_TIAO_PI = 3;
    public const int TYPE_SHAN_YI = 4;
    public const int TYPE_CHONG_ZHUANG = 5;
    public const int TYPE_SHUN_YI = 6;
    public const int TYPE_CHONG_FEN = 7;
    public const int TYPE_BACKFLIP = 8;
    public const int TYPE_PING_YI = 9;
}
