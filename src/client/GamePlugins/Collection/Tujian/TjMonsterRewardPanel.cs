using mygui;

/// <summary>What the whole monster book gives: its fight capacity and every attribute bonus of the player's books, summed.</summary>
public class TjMonsterRewardPanel : MyPanel
{
    public TjMonsterRewardPanel() : base("tujian/reward_preview_tips") => _bg_mode = BackgroundMode.SolidColor;

    protected override void OnShow()
    {
        TujianModel model = PluginMM.tujian.model;
        SetText("info1/Text2", (model.monster_info?.fight_capacity ?? 0).ToString());
        Dictionary<string, int> totals = model.monster_info == null ? [] : model.GetRewards();
        EquipmentUtils.UpdateAttrList(FindChild<fast_ui.List>("info2"), totals, (item, attr) =>
        {
            UINodeHelper.SetText(item, "Text1", Lang.GetString(attr));
            UINodeHelper.SetText(item, "Text2", "+" + totals[attr]);
        });
    }
}
