using mygui;

/// <summary>What ranks pay: the hourly reward with what has gathered so far, and the season-end reward.</summary>
public class TiantiRankRewardPanel : MyPanel
{
    public TiantiRankRewardPanel() : base("high_ladder_war/high_ladder_reward_rankink")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
    }

    protected override void OnInit()
    {
        AddLogic<TiantiNormalLogic>("ViewStack/convention");
        AddLogic<TiantiSeasonLogic>("ViewStack/season");
    }

    protected override void OnShow() => FindChild("tap_group").ToggleGroup.SelectItemById("convention");
}
