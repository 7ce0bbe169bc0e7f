using System.Collections;
using mygui;

/// <summary>Plays effects over the whole screen: a level gained, a quest delivered, a summon, the red of danger.</summary>
public class FullScreenEfPanel : MyPanel
{
    private const string RedScreenEffect = "520154";
    private const string TimerTask = "FullScreenEfPanel.PlayScreenEffect";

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
        SetEffect(effect_node_id, null);
    }

    public void PlayEffectCenterUp(string res_id)
    {
        if (has_show)
            SetEffect("center_up_pos", res_id);
    }

    protected override void OnInit() => HideLayers();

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
