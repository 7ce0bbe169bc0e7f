/*
 * Subclasses run FadeInAndOut as a task: it waits for the panel to be shown, raises the alpha to
 * 1, holds it, then lowers it to 0, while the leave handler it registers takes care of hiding the
 * panel.
 */
using System.Collections;
using mygui;

namespace scenario;

/// <summary>A panel that fades in, stays for a while, fades out and closes, all in real time.</summary>
public abstract class FadingPanel : MyPanel
{
    protected FadingPanel(string res_id) : base(res_id)
    {
        _depth = FilmTextPanel.CaptionDepth;
        _show_mode = ShowMode.Modal;
        _mouse_enabled = false;
    }

    protected IEnumerator FadeInAndOut(float hold_time, float fade_time)
    {
        // Registered before the first wait, so the handler is in place however far the fade gets.
        Task.SetLeave(() =>
        {
            if (IsValid)
                PlayHide();
        });
        while (IsValid && !has_show)
            yield return 0;
        yield return Task.Call(TweenUtils.Animate(fade_time, true, SetAlpha));
        yield return FilmTextPanel.WholeMs(hold_time);
        yield return Task.Call(TweenUtils.Animate(fade_time, true, rate => SetAlpha(1 - rate)));
    }

    protected void SetAlpha(float alpha)
    {
        if (IsValid)
            selfAlpha = alpha;
    }
}
