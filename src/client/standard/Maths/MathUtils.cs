/// <summary>Numbers for the whole client: progress rates, tolerant comparisons, rounding and smoothing that comes to rest.</summary>
public static partial class MathUtils
{
    /// <summary>Stands for a position that is not set.</summary>
    public static readonly Vector2 MinValue_Vector2 = new(float.MinValue);

    /// <summary>Stands for a position that is not set.</summary>
    public static readonly Vector3 MinValue_Vector3 = new(float.MinValue);

    private const float SnapMargin = 0.001f;

    /// <summary>The length of a row of items with gaps between them.</summary>
    public static float CalcSize(int num, float size, float spacing) => num < 2 ? num * size : num * size + (num - 1) * spacing;

    public static bool HasValue(Vector2 pos, float error) => MathF.Abs(pos.X) >= error || MathF.Abs(pos.Y) >= error;

    public static bool IsEqual(Vector2 a, Vector2 b, float error) => Vector2.LessThanOrEqualAll(Vector2.Abs(a - b), new Vector2(error));

    public static bool IsEqual(Vector3 a, Vector3 b, float error) => Vector3.LessThanOrEqualAll(Vector3.Abs(a - b), new Vector3(error));

    public static bool IsEqual(Bounds a, Bounds b, float error) => IsEqual(a.Center, b.Center, error) && IsEqual(a.Size, b.Size, error);

    public static string ToStringMinMax(Bounds b) => FormatMinMax(b.Min.ToText(), b.Max.ToText(), b.Size.ToText());

    public static string ToStringMinMax(Bounds b, int axis) => FormatMinMax(b.Min[axis], b.Max[axis], b.Max[axis] - b.Min[axis]);

    public static Vector2 RoundToInt(Vector2 v) => Vector2.Round(v);

    public static Vector3 RoundToInt(Vector3 v) => Vector3.Round(v);

    public static Vector2Int RoundToInt2(Vector2 v, Func<float, int> f) => new(f(v.X), f(v.Y));

    /// <summary>Rounds halves away from zero, as a price list does.</summary>
    public static int Round(float ft) => (int)Math.Round(ft, MidpointRounding.AwayFromZero);

    public static int ModTo(int value, int mod) => mod == 0 ? 0 : value / mod * mod;

    public static int MakePowerOfTow(int value) => (int)BitOperations.RoundUpToPowerOf2((uint)value);

    /// <summary>The leading digit, or 10 for a number that begins with "10".</summary>
    public static int GetPrefix(int num)
    {
        if (num < 11)
            return num;

        while (num > 109)
            num /= 10;
        return num / 10;
    }

    /// <summary>The sum of two boxed numbers, in the type of the first.</summary>
    public static object Sum(object v1, object v2) => Convert.ChangeType(Convert.ToDouble(v1) + Convert.ToDouble(v2), v1.GetType());

    public static Vector3 ParseVector3(string value)
    {
        return value?.Split(',') is [var x, var y, var z] ? new Vector3(Parse(x), Parse(y), Parse(z)) : Vector3.Zero;

        static float Parse(string text) => float.TryParse(text, out float number) ? number : 0f;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>How full a bar is, 0 to 1; 0 of 0 is empty.</summary>
    public static float GetRate(float value, float max) => ToRate(value / max);

    public static float GetRate(int value, int max) => ToRate((float)value / max);

    public static float GetRate(long value, long max) => ToRate((float)((double)value / max));

    public static float GetRate(float value, float min, float max) => ToRate((value - min) / (max - min));

    /// <summary>A damped step that, unlike the engine's, ends exactly on the target.</summary>
    public static float SmoothDamp(float cur, float tar, ref float speed, float smooth_time, float max_speed, float dt)
    {
        float step = Maths.SmoothDamp(cur, tar, ref speed, smooth_time, dt, max_speed);
        return FixSmoothDamp(cur, tar, ref speed, step);
    }

    public static float FixSmoothDamp(float cur, float tar, ref float speed, float ret)
    {
        bool underWay = cur < tar || cur > tar;
        bool arrived = cur < tar ? ret + SnapMargin >= tar : ret - SnapMargin <= tar;
        if (underWay && !arrived)
            return ret;

        speed = 0f;
        return underWay ? tar : cur;
    }

    /// <summary>The transform that maps the box onto the unit cube.</summary>
    public static Matrix4x4 MatrixNormalize(Bounds b)
    {
        Vector3 scale = Vector3.One / b.Size;
        return Matrix4x4.FromPose(-b.Min * scale, Quaternion.Identity, scale);
    }

    private static float ToRate(float quotient) => float.IsNaN(quotient) ? 0f : Maths.Clamp01(quotient);

    private static string FormatMinMax(object min, object max, object size) =>
        ValueText.Format("(min:{0}, max:{1}, size:{2})", min, max, size);
}
