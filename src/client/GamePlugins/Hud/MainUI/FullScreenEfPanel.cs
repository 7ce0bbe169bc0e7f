using System.Collections;
using fast_ui;
using mygui;

/// <summary>Plays effects over the whole screen: a level gained, a quest delivered, a summon, the red of danger.</summary>
public class FullScreenEfPanel : MyPanel
{
    private const string RedScreenEffect = "520154";
    private const string TimerTask = "FullScreenEfPanel.PlayScreenEffect";

    /// <summary>Where an effect for the whole screen plays: the middle, moved down under a window's title.</summary>
    private const string ScreenNode = "screen";

    /// <summary>The height of a full-screen panel's title band, which the screen's effects are made to stand below.</summary>
    private const float ScreenTitleHeight = 100;

    /// <summary>Room kept below a window's title band for the sparkles that a herald throws upwards.</summary>
    private const float SparkleRoom = 30;

    /// <summary>The node of the last effect played.</summary>
    public string effect_node_id;

    public FullScreenEfPanel() : base("mainui/prop_change_panel")
    {
        _depth = PanelDepth.SysAlert;
        _mouse_enabled = false;
        _hide_when_leave_scene = false;
    }

    public override bool OnPressBack() => false;

    /// <summary>After <paramref name="duation"/> milliseconds the background goes or, when there is none, the effect itself.</summary>
    public void PlayScreenEffect(string res_id, bool is_bg, int duation, string node_id)
    {
        if (!has_show)
            return;

        if (res_id == RedScreenEffect)
        {
            SetActive("red_effect", true);
            return;
        }

        SetActive("bg", is_bg);
        effect_node_id = node_id;
        if (string.IsNullOrEmpty(node_id))
            KeepUnderOpenTitle();
        node_id = PlaceOf(node_id);
        if (is_bg)
        {
            PlayEffect(node_id, res_id);
            StartTask(TimerTask, _DelayCall(duation, () => SetActive("bg", false)));
        }
        else if (duation == 0)
        {
            PlayEffect(node_id, res_id);
        }
        else
        {
            SetEffect(node_id, res_id);
            StartTask(TimerTask, _DelayCall(duation, () => SetEffect(node_id, null)));
        }
    }

    /// <summary>Whether a screen effect, such as a new level's, is still playing.</summary>
    public bool IsPlaying => has_show && UIEffectManager.IsPlayingUnder(node);

    public void Clear()
    {
        if (!has_show)
            return;

        HideLayers();
        SetEffect(PlaceOf(effect_node_id), null);
    }

    public void PlayEffectCenterUp(string res_id)
    {
        if (has_show)
            SetEffect("center_up_pos", res_id);
    }

    protected override void OnInit() => HideLayers();

    private static string PlaceOf(string node_id) => string.IsNullOrEmpty(node_id) ? ScreenNode : node_id;

    // The effects for the whole screen stand clear of a full-screen panel's title band along the top; a window's band stands lower,
    // and a new level that its own reward brought wrote "Level Up!" across the window's title, so they keep as far below that one.
    // They play on a node of their own for it, not on the panel's: a deliberate departure, listed in docs/departures.md.
    private void KeepUnderOpenTitle()
    {
        UINode screen = FindChild(ScreenNode);
        screen.rt.AnchoredPosition = Vector2.Zero;
        MyPanel open = UIManager.FindTopActive();
        UINode band = open == null ? null : open.FindChild("window_title", raise_error: false);
        if (band == null || !band.SceneObject.ActiveInHierarchy)
            return;

        float band_foot = node.rt.Rect.YMax - TransformUtils.CalcLocalRect(band.rt, node.Transform).Y;
        if (band_foot > ScreenTitleHeight)
            screen.rt.AnchoredPosition = new Vector2(0, ScreenTitleHeight - band_foot - SparkleRoom);
    }

    private static IEnumerator _DelayCall(int wait_ms, Action step)
    {
        yield return wait_ms;
        step();
    }

    private void HideLayers()
    {
        SetActive("bg", false);
        SetActive("red_effect", false);
    }
}
