/*
 * Draws a bar whose progress comes from one of two callbacks or from elapsed time, as the last
 * SetData chose. Each update reads the progress, moves the slider, refreshes the title and, at 1,
 * calls the finish callback if there is one.
 */
using fast_ui;
using mygui;

/// <summary>A progress bar with a title, fed by a callback or by the passing of time.</summary>
public class CommProgressBarLogic : UILogic
{
    private ClipSlider slider;
    private UINode txt;
    private GetProcessHandle get_process_handle;
    private GetProcessHandle2 get_process_handle2;
    private Action finish_callback;
    private string title;
    private float time_start;
    private float duration;

    public delegate float GetProcessHandle();

    public delegate float GetProcessHandle2(ref string title);

    public void SetData(GetProcessHandle handle, string title)
    {
        // This clears both callbacks, so the new one must be stored after it. The same holds for
        // the overload below.
        SetData(0, title, null);
        get_process_handle = handle;
    }

    public void SetData(GetProcessHandle2 handle, string title)
    {
        SetData(0, title, null);
        get_process_handle2 = handle;
    }

    /// <summary>The seconds are real ones, and count from the bar's showing.</summary>
    public void SetData(float duration, string title, Action finish_callback)
    {
        get_process_handle = null;
        get_process_handle2 = null;
        this.duration = duration;
        this.title = title;
        this.finish_callback = finish_callback;
    }

    protected override void OnInit()
    {
        slider = FindChild<ClipSlider>("charge_slider");
        txt = FindChild("Text");
    }

    protected override void OnShow()
    {
        ShowTitle();
        time_start = AppTime.realtimeSinceStartup;
    }

    protected override void OnUpdate()
    {
        float progress = GetProgress();
        slider.SetValues(0, progress);
        ShowTitle();
        if (progress >= 1 && finish_callback is { } finish)
        {
            // Cleared before the call, so it runs once, and a finish that calls SetData keeps its
            // new callback.
            finish_callback = null;
            finish();
        }
    }

    /// <summary>
    /// The title does not outlast a showing; SetData must supply it again.
    /// </summary>
    protected override void OnHide() => title = null;

    /// <summary>
    /// The first source that is set wins. The second callback may rewrite the title, which is why
    /// OnUpdate shows the title afterwards. By time, 2 of 8 seconds give 0.25; a duration of 0
    /// stays at 0 and never finishes.
    /// </summary>
    private float GetProgress() => get_process_handle?.Invoke()
        ?? get_process_handle2?.Invoke(ref title)
        ?? (duration > 0 ? Math.Clamp((AppTime.realtimeSinceStartup - time_start) / duration, 0, 1) : 0);

    private void ShowTitle()
    {
        txt.SetActive(!string.IsNullOrEmpty(title));
        txt.SetText(title ?? "");
    }
}
