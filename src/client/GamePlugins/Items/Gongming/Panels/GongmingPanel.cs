/*
 * Hosts the three resonance ladders and keeps their red dots in step with what the player has
 * opened. OnInit attaches one GongmingLogic per view and gives it its kind; OnShow selects the
 * first tab and requests fresh entries, whose arrival makes the logics redraw. Opening a tab asks
 * the prompt model to delete that tab's hint.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The resonance ladders: fight capacity, strengthening and quality, a tab each.</summary>
public class GongmingPanel : MyPanel
{
    private const int FightHint = PromptDefs.PROMPT_SORT_ID_GONGMING_FIGHT;
    private const int StrengthenHint = PromptDefs.PROMPT_SORT_ID_GONGMING_QIANGHUA;
    private const int QualityHint = PromptDefs.PROMPT_SORT_ID_GONGMING_QUALITY;

    public GongmingPanel() : base("gongming/gongming_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
    }

    protected override void OnChanged(string id)
    {
        if (id != "tap_bar")
            return;

        // The tab order is fixed here: index 1 is strengthening, 2 is quality, and any other value
        // falls back to fight capacity.
        int hint = FindChild("tap_bar").ToggleGroup.GetSelectedIndex() switch
        {
            1 => StrengthenHint,
            2 => QualityHint,
            _ => FightHint,
        };
        PluginMM.prompt.model.SendDelPrompt(hint, false);
    }

    protected override void OnRedFlag(UINode node)
    {
        // A dot is matched to its hint by its parent's name, so renaming those nodes in the layout
        // would hide their dots through the 0 case.
        int hint = node.parent.name switch
        {
            "zhanli" => FightHint,
            "qianghua" => StrengthenHint,
            "pz" => QualityHint,
            _ => 0,
        };
        node.SetActive(hint != 0 && PluginMM.prompt.model.HasRedDot(hint));
    }

    protected override void OnInit()
    {
        AddLogic<GongmingLogic>("viewstack/zhanli").sort = 1;
        AddLogic<GongmingLogic>("viewstack/qianghua").sort = 2;
        AddLogic<GongmingLogic>("viewstack/pz").sort = 3;
    }

    protected override void OnShow()
    {
        FindChild("tap_bar").ToggleGroup.SelectItemByIndex(0);
        PluginMM.gongming.model.SendGetInfo();
        // Fight capacity is the tab shown on opening, so its hint is cleared here whether or not
        // selecting index 0 raises a change.
        PluginMM.prompt.model.SendDelPrompt(FightHint, false);
    }
}
