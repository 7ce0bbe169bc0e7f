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
    private const string PlaceCheckKey = "RoleFightPanel.PlaceBar";
    private const int PlaceCheckMs = 250;

    private int num;
    private Vector2? _home;

    /// <summary>The bar has been placed clear of the character that the panel beneath shows.</summary>
    private bool _figure_kept_clear;

    /// <summary>The panel in front when the bar came, or null in the world.</summary>
    private MyPanel _shown_over;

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
        _shown_over = UIManager.FrontFeaturePanel();
        PlaceBar(from_home: true);
        PlayEffect("info", num < 1 ? LossEffect : GainEffect);
    }

    // The view of the character that a panel opened with it shows comes round to the character a frame or two later. The screen
    // beneath changes while the bar stands, as a full-screen panel closes under it, so its place is looked at again now and then.
    protected override void OnUpdate()
    {
        if (IsAnotherPanelInFront())
        {
            PlayHide();
            return;
        }

        if (!_figure_kept_clear && PanelLookSelfUtils.FigureInView() != null)
            PlaceBar(from_home: true);
        else if (TimeUtils.CheckFreq(PlaceCheckKey, PlaceCheckMs))
            PlaceBar();
    }

    /// <summary>
    /// The bar stands in its place, and keeps wherever it stands, while that leaves the words and pictures beneath readable: those of
    /// a full-screen panel, as an upgrade's, with the character that the panel shows in the world, as the wardrobe does, or those of
    /// the HUD. Else it moves to the nearest place from its own that does, the words first, then the pictures. The strengthening's
    /// stone prices lay under its usual place, and the place that left the bag readable lay, once the bag was closed under it, over
    /// the HUD's buttons and bars. The names and numbers over the scene's figures and the lines that run across the screen move on by
    /// themselves, and are not kept clear.
    /// </summary>
    private void PlaceBar(bool from_home = false)
    {
        UINode bar = FindChild("info");
        _home ??= bar.rt.AnchoredPosition;
        if (from_home)
            bar.rt.AnchoredPosition = _home.Value;
        Rect? figure = PanelLookSelfUtils.FigureInView();
        _figure_kept_clear |= figure != null;

        (List<Rect> words, List<Rect> pictures, List<Rect> passing) = ([], [], []);
        ScreenReading.AddReadableTexts(this, null, node => IsPassing(node) ? passing : node.text != null ? words : pictures, RectOf);
        if (figure is { } seen && UIManager.HasUIHidingPanel())
            pictures.Add(ViewportToLocal(seen));
        Rect drawn = RectOf(bar.rt);
        if (!words.Concat(pictures).Any(drawn.Overlaps))
            return;

        var home = new Rect(drawn.Position - (bar.rt.AnchoredPosition - _home.Value), drawn.Size);
        Rect room = Placing.RoomOn(RectOf(node.rt));
        bar.rt.AnchoredPosition = _home.Value + OverlayPlacer.Shift([home], new OverlayRequest(room) { Foremost = words, Readable = pictures });
    }

    // The bar answers what changed the character's might where it came, or tells in the world what came meanwhile. Another panel that
    // comes to the front, one opened over it or one that a closed panel leaves, as the spirit's beside its own "Power" when the
    // strengthening opened from it closed, has nothing to do with it: there the character's might read as that panel's, and over the
    // map, opened a moment after the bag, as a change come again. Back in the world the bar stays.
    private bool IsAnotherPanelInFront() => UIManager.FrontFeaturePanel() is { } front && front != _shown_over;

    private static bool IsPassing(UINode node) => UIManager.FindPanel(node) is HeadInfoPanel or FightTextPanel or ChatBubblePanel or BroadCastPanel;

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
