public static partial class MathUtils
{
    public const float Dir2Angle = -90f;
    public const float Angle2Dir = 90f;

    private const float FullTurn = 360f;

    /// <summary>The same heading from 0 up to, not including, 360.</summary>
    public static float RoundAngle(float angle) => WrapAngle(angle, 0f);

    /// <summary>The same heading from -180 up to, not including, 180.</summary>
    public static float RoundAngle180(float angle) => WrapAngle(angle, -FullTurn / 2f);

    /// <summary>Which of a number of equal sectors holds the heading; sector 0 is centred on heading 0.</summary>
    public static int GetAngleStep(float angle, int num_step)
    {
        float step = FullTurn / num_step;
        return Maths.FloorToInt(RoundAngle(angle + step / 2f) / step);
    }

    public static float GetShakeAngle(float time_pass, float cycle, float angle) =>
        MathF.Sin(time_pass % cycle / cycle * MathF.Tau) * angle;

    /// <summary>The frame that a looping flip-book shows now.</summary>
    public static int GetFrameId(int frame_len, float cycle, float time_start) =>
        frame_len < 2 ? 0 : Maths.FloorToInt((Clock.Time - time_start) % cycle / cycle * frame_len);

    /// <summary>The frame that a flip-book shows now, when it rests on one frame between its runs.</summary>
    public static int GetFrameId(int frame_len, float time_start, float time_play, float time_stop, int fid_stop)
    {
        if (frame_len < 2)
            return 0;

        float time = (Clock.Time - time_start) % (time_play + time_stop);
        return time < time_play ? Maths.FloorToInt(time / time_play * frame_len) : fid_stop;
    }

    /// <summary>A smoothly wandering offset, -1 to 1 on each axis, for shakes.</summary>
    public static Vector3 PerlinNoise(float seed, float speed)
    {
        float time = AppTime.time * speed;
        return new Vector3(Noise.Perlin(seed, time), Noise.Perlin(seed + 1f, time), Noise.Perlin(seed + 2f, time)) * 2f - Vector3.One;
    }

    private static float WrapAngle(float angle, float lowest)
    {
        if (!float.IsFinite(angle))
            return angle;

        // The remainder first: a huge angle would never get smaller by subtracting one turn at a time.
        angle %= FullTurn;
        if (angle < lowest)
            angle += FullTurn;
        return angle >= lowest + FullTurn ? angle - FullTurn : angle;
    }
}
