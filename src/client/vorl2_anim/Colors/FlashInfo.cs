namespace vorl_anim;

/// <summary>An equipment colour that cycles: each colour in turn, then a hold on the last. Times are in seconds.</summary>
public sealed class FlashInfo
{
    /// <summary>The last colour stands twice: the second is the hold.</summary>
    public Color[] colors;

    public int color_num;
    public float change_time;
    public float stop_time;
    public float color_time;
    public float total_time;
    public string extra_str;

    public Color GetCurrentColor()
    {
        float rate = color_time > 0 ? Maths.Clamp01(AppTime.time % total_time / color_time) : 1;
        return colors[(int)(rate * color_num)];
    }

    public void FixTimes()
    {
        color_time = change_time * color_num;
        total_time = color_time + stop_time;
    }

    public override string ToString() => string.Format("color_num:{0}, color_time:{1}, total_time:{2}", color_num, color_time, total_time);
}
