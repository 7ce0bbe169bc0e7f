/// <summary>A plain count of the frames in each second.</summary>
public sealed class Fps
{
    private float _time;
    private int _count;

    public int fps { get; private set; }

    public void Update()
    {
        _count++;
        if (Clock.UnscaledTime - _time < 1)
            return;
        _time = Clock.UnscaledTime;
        fps = _count;
        _count = 0;
    }
}
