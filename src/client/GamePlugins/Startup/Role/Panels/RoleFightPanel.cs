using System.Collections;
using easing;
using fast_ui;
using mygui;

/// <summary>The pop-up that counts the fight capacity up or down to its new value.</summary>
public sealed class RoleFightPanel : MyPanel
{
    private const int ShownMs = 3000;
    private const float CountSeconds = 0.6f;
    private const string GainEffect = "520053";
    private const string LossEffect = "520054";

    private int num;
    private Vector2? _home;

    /// <summary>The bar has been placed clear of the character that the panel beneath shows.</summary>
    private bool _figure_kept_clear;

    public RoleFightPanel() : base("common_ui2/common_power_tips") => _depth = PanelDepth.Alert;

    public void SetFight(int num) => this.num = num;

    protected override void OnShow()
    {
        int start = PluginMM.role.model.role.fight_capacity - num;
        void ShowCount(float rate) => SetText("num", (start + (int)(num * (double)Math.Min(rate, 1))).ToString());

        StartTask("RoleFightPanel", HideLater());
        StartTask("RoleFightPanel2", TweenUtils.Animate(CountSeconds, true, ShowCount, EaseUtils.GetEaseFunc(EaseType.Sine_InOut)));
        ShowCount(0);
        SetSprite("icon2", num < 1 ? "common/icon_down" : "common/icon_up");
        _figure_kept_clear = false;
        PlaceBar();
        PlayEffect("info", num < 1 ? LossEffect : GainEffect);
    }

    // The view of the character that a panel opened with it shows comes round to the character a frame or two later.
    protected override void OnUpdate()
    {
        if (!_figure_kept_clear && PanelLookSelfUtils.FigureInView() != null)
            PlaceBar();
    }

    /// <summary>
    /// Over a full-screen panel, as an upgrade's, the bar moves from its place to the nearest one that leaves the panel's words
    /// readable, and its pictures too where the panel leaves room: the strengthening's stone prices lay under its usual place.
    /// The character that the panel shows in the world, as the wardrobe does, is one of its pictures. In the world the bar keeps its
    /// place, which the other pop-ups keep clear of.
    /// </summary>
    private void PlaceBar()
    {
        UINode bar = FindChild("info");
        _home ??= bar.rt.AnchoredPosition;
        bar.rt.AnchoredPosition = _home.Value;
        Rect? figure = PanelLookSelfUtils.FigureInView();
        _figure_kept_clear |= figure != null;
        if (!UIManager.HasUIHidingPanel())
            return;

        (List<Rect> words, List<Rect> pictures) = ([], []);
        ArrowTipPanel.AddReadableTexts(this, null, node => node.text != null ? words : pictures, RectOf);
        if (figure is { } seen)
            pictures.Add(ViewportToLocal(seen));
        Rect room = ArrowTipPanel.RoomOn(RectOf(node.rt));
        bar.rt.AnchoredPosition = _home.Value + ArrowTipPanel.ChooseShift([RectOf(bar.rt)], room, words, pictures);
    }

    private Rect ViewportToLocal(Rect viewport)
    {
        Vector2 Local(Vector2 point)
        {
            node.rt.ScreenToLocal(UIManager.RootCamera.ViewportToScreen(new Vector3(point, 0)).XY, UIManager.RootCamera, out Vector2 local);
            return local;
        }

        Vector2 min = Local(viewport.Min), max = Local(viewport.Max);
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    private Rect RectOf(RectTransform rect)
    {
        Bounds bounds = SomeUtils.CalculateRelativeRectTransformBounds(node.Transform, rect);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }

    private IEnumerator HideLater()
    {
        yield return ShownMs;
        PlayHide();
    }
}
