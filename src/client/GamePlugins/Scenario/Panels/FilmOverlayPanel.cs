using System.Collections;
using fast_ui;
using mygui;

namespace scenario;

/// <summary>What the black screen, the white screen and the film frame share: a backdrop and two bars that scripts fade.</summary>
public abstract class FilmOverlayPanel : MyPanel
{
    protected const string Backdrop = "background";
    protected static readonly string[] Bars = ["top", "bottom"];

    protected FilmOverlayPanel() : base("scenario/film_view_panel")
    {
        _depth = PanelDepth.Scenario;
        _mouse_enabled = false;
        _fix_margins = false;
    }

    protected virtual string[] FadedLayers => [Backdrop];

    /// <summary>Switches the layers on, the backdrop opaque.</summary>
    public void ShowPanel()
    {
        if (!has_show)
            return;
        ShowLayers();
        SetAlpha(Backdrop, 1);
    }

    /// <summary>Switches the layers off. The panel itself stays.</summary>
    public void HidePanel()
    {
        if (has_show)
            SwitchLayers(backdrop: false, bars: false);
    }

    /// <summary>The fade is measured from <paramref name="time_start"/>, so one that starts late jumps ahead.</summary>
    public IEnumerator ChangeAlpha(float a1, float a2, float time_start, float duration, bool use_real_time)
    {
        while (true)
        {
            float rate = duration > 0 ? Maths.Clamp01(TweenUtils.GetRate(time_start, use_real_time, duration)) : 1;
            if (has_show)
            {
                foreach (string layer in FadedLayers)
                    SetAlpha(layer, Maths.Lerp(a1, a2, rate));
            }
            if (rate >= 1)
                yield break;
            yield return 0;
        }
    }

    public void PlayScreenEffect(string res_id) => PlayEffect("", res_id);

    public override bool OnPressBack() => false;

    protected abstract void ShowLayers();

    protected void SwitchLayers(bool backdrop, bool bars)
    {
        SetActive(Backdrop, backdrop);
        Array.ForEach(Bars, bar => SetActive(bar, bars));
    }

    private void SetAlpha(string layer, float alpha)
    {
        Graphic image = FindChild(layer).graphic;
        image._color = image._color with { A = alpha };
        image.node.SetGraphicDirty();
    }
}
