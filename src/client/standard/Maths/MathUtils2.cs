/// <summary>Geometry on the ground plane. Headings are degrees from +z towards +x; a 2D point's y is the world's z.</summary>
public static partial class MathUtils2
{
    public static float XZ2Degree(float dx, float dz) => MathF.Atan2(dx, dz) * Maths.RadToDeg;

    public static float XZ2Degree(Vector3 src, Vector3 dst) => XZ2Degree(dst.X - src.X, dst.Z - src.Z);

    /// <summary>The heading of the first leg of a path of x, y pairs.</summary>
    public static float XZ2Degree(float[] pos_arr) => XZ2Degree(pos_arr[2] - pos_arr[0], pos_arr[3] - pos_arr[1]);

    public static bool IsNearAngle(float a, float b, float error) => MathF.Abs(Maths.DeltaAngle(a, b)) <= error;

    public static bool CheckAngle(float a, float b, float err) => IsNearAngle(a, b, err);

    /// <summary>The angle at B between A and C.</summary>
    public static float CalcDegree(int ax, int ay, int bx, int by, int cx, int cy) =>
        MathF.Abs(Maths.DeltaAngle(XZ2Degree(ax - bx, ay - by), XZ2Degree(cx - bx, cy - by)));

    public static void GetPosition(float x0, float y0, float angle, float distance, out float x1, out float y1) =>
        MathUtils.GetPosition(x0, y0, angle, distance, out x1, out y1);

    /// <summary>Adds two velocities given as heading and speed.</summary>
    public static void CalcWindAngle(float angle1, float speed1, float angle2, float speed2, out float angle, out float speed)
    {
        GetPosition(0f, 0f, angle1, speed1, out float x, out float y);
        GetPosition(x, y, angle2, speed2, out x, out y);
        angle = MathUtils.RoundAngle(XZ2Degree(x, y));
        speed = new Vector2(x, y).Length();
    }

    /// <summary>Wraps into 0..cycle.</summary>
    public static float CircleRound(float value, float cycle) => value % cycle is var rest && rest < 0f ? rest + cycle : rest;

    /// <summary>Wraps into half a cycle on either side of 0.</summary>
    public static float CircleRoundHalf(float value, float cycle) =>
        CircleRound(value, cycle) is var rest && rest > cycle / 2f ? rest - cycle : rest;

    public static Vector2 CircleRoundHalf(Vector2 value, float cycle) => CircleRoundHalf(value.WithZ(0f), cycle).XY;

    public static Vector3 CircleRoundHalf(Vector3 value, float cycle) =>
        new(CircleRoundHalf(value.X, cycle), CircleRoundHalf(value.Y, cycle), CircleRoundHalf(value.Z, cycle));

    /// <summary>From start up to, not including, end; a range that ends before it starts wraps round, like hours over midnight.</summary>
    public static bool IsInRange(int value, int start, int end) =>
        end < start ? value >= start || value < end : value >= start && value < end;

    public static bool IsInRangeArray(int start, int end, int[] values) => values.Any(value => IsInRange(value, start, end));

    public static float GetRate(float min, float max, float cur) => MathUtils.GetRate(cur, min, max);

    public static float Lerp(float min, float max, float cur, float a, float b) => Maths.Lerp(a, b, GetRate(min, max, cur));

    /// <summary>Passes through the middle value at rate 0.5.</summary>
    public static float Lerp3(float rate, float value1, float value2, float value3) =>
        rate >= 0.5f ? Maths.Lerp(value2, value3, rate * 2f - 1f) : Maths.Lerp(value1, value2, rate * 2f);

    public static int Compare(float a, float b) => a < b ? -1 : a > b ? 1 : 0;

    /// <summary>The square.</summary>
    public static float Double(float x) => x * x;

    public static bool Approximately(float a, float b) => Maths.Nearly(a, b);

    public static bool Approximately(Vector2 a, Vector2 b) => Approximately(a.X, b.X) && Approximately(a.Y, b.Y);

    public static bool Approximately(Vector3 a, Vector3 b) => Approximately(a.XY, b.XY) && Approximately(a.Z, b.Z);

    public static bool IsNaN(Vector2 v) => VectorUtils.IsNan(v);

    public static bool IsNaN(Vector3 v) => VectorUtils.IsNan(v);

    public static bool IsEqual_Int_2d(Vector3 p1, Vector3 p2) => (int)p1.X == (int)p2.X && (int)p1.Z == (int)p2.Z;

    /// <summary>Whether this frame's squared offset amounts to at least the speed.</summary>
    public static bool IsMoving(float offset_sq, float min_speed = 0.1f) => offset_sq >= Double(Clock.DeltaTime * min_speed);

    public static int Parse(string str, int v0) => int.TryParse(str, out int value) ? value : v0;

    public static byte[] CloneOffset(byte[] src, int offset) => Array.ConvertAll(src, value => (byte)(value + offset));

    /// <inheritdoc cref="MathUtils.Distance"/>
    public static float Distance(float x0, float y0, float x1, float y1) => MathUtils.Distance(x0, y0, x1, y1);

    /// <inheritdoc cref="MathUtils.Distance"/>
    public static float Distance(float x, float y) => MathUtils.Distance(x, y, 0f, 0f);

    public static float Distance_Sq(float x0, float y0, float x1, float y1) => MathUtils.Distance_Sq(x0, y0, x1, y1);

    public static int Distance_Sq(int x0, int y0, int x1, int y1) => (x0 - x1) * (x0 - x1) + (y0 - y1) * (y0 - y1);

    /// <summary>One step towards the target, never past it.</summary>
    public static float Near(float cur, float dst, float max_add) =>
        dst > cur ? MathF.Min(cur + max_add, dst) : dst < cur ? MathF.Max(cur - max_add, dst) : cur;

    /// <summary>Steps each component by itself, so not along the straight line.</summary>
    public static Vector2 Near(Vector2 cur, Vector2 dst, float max_add) => new(Near(cur.X, dst.X, max_add), Near(cur.Y, dst.Y, max_add));

    /// <inheritdoc cref="Near(Vector2, Vector2, float)"/>
    public static Vector3 Near(Vector3 cur, Vector3 dst, float max_add) => Near(cur, dst, new Vector3(max_add));

    public static Vector3 Near(Vector3 cur, Vector3 dst, Vector3 max_add) =>
        new(Near(cur.X, dst.X, max_add.X), Near(cur.Y, dst.Y, max_add.Y), Near(cur.Z, dst.Z, max_add.Z));

    /// <summary>The point at a distance from the first position towards the second, at the first one's height.</summary>
    public static Vector3 GetDirectionPos(Vector3 pos1, Vector3 pos2, float dist) => GetDirectionPos(pos1.XZ, pos2.XZ, dist, pos1.Y);

    public static Vector2 GetDirectionPos(Vector2 pos1, Vector2 pos2, float dist) => pos1 + (pos2 - pos1).Normalized * dist;

    public static Vector3 GetDirectionPos(Vector2 pos1, Vector2 pos2, float dist, float height) =>
        GetDirectionPos(pos1, pos2, dist).OnGround(height);

    /// <inheritdoc cref="MathUtils.GetDistancePos"/>
    public static Vector3 GetDistancePos(Vector3 pos1, Vector3 pos2, float max_dist, float nearby) =>
        MathUtils.GetDistancePos(pos1, pos2, max_dist, nearby);

    /// <summary>Shortens the last leg of a path of x, y pairs, at most to nothing.</summary>
    public static void CutPathEnd(float[] path, float error, EditorLog log)
    {
        var previous = new Vector2(path[^4], path[^3]);
        var end = new Vector2(path[^2], path[^1]);
        float length = Vector2.Distance(previous, end);
        if (length != 0f)
            Maths.Lerp(previous, end, (length - error) / length).CopyTo(path, path.Length - 2);
    }

    public static void Add(ref Rect rc, float offset) => RectUtils.Offset(ref rc, offset);
}
