/*
 * Lists one row for each stage of the tollgate given to SetInfo, which must be called before the
 * panel is shown because OnShow reads its title and stages. SetStageInfo fills a row and stores
 * the reward on its cell, where OnClick finds it for the item tip.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Each stage's first-pass reward, marked once it has been fetched.</summary>
public class SublineTgRePanel : MyPanel
{
    private TollgateBase _sel_tgl;

    public SublineTgRePanel() : base("single/single_rewardl_tips")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
    }

    public void SetInfo(TollgateBase tgb) => _sel_tgl = tgb;

    protected override void OnShow()
    {
        SetText("title/Text", ValueText.Format(Lang.GetString("subline_through_tip"), _sel_tgl.title));
        // Ids without a SceneBase row are dropped here, since SetStageInfo looks the row up
        // without a check.
        FindChild<List>("rewardl_info/content").UpdateItems([.. (_sel_tgl.scene_ids ?? []).Where(DB.SceneBase.HasKey)], SetStageInfo);
    }

    private void SetStageInfo(UINode node, int scene_id)
    {
        SceneBase stage = DB.SceneBase[scene_id];
        UINode cell = node.FindChild("itembox");
        EquipItem item = FirstReward(stage);
        EquipUtils.SetEquipItemNoType(cell, item);
        UINodeHelper.SetInteractable(cell, "icon", false);
        cell.SetData(item);
        UINodeHelper.SetText(node, "text", ValueText.Format(Lang.GetString("subline_dif_reward"), stage.title + " " + stage.difficulty));
        int fetched = PluginMM.subline.model.subline_info?.fetched_fpass_rewards?.GetValueOrDefault(_sel_tgl.id) ?? 0;
        // The record holds one difficulty per tollgate, and everything up to it counts as fetched:
        // with 3, stages 1 to 3 are marked and 4 is not.
        UINodeHelper.SetActive(node, "complete", fetched >= stage.difficulty);
    }

    private static EquipItem FirstReward(SceneBase stage)
    {
        foreach (System.Collections.DictionaryEntry entry in stage.first_pass_rewards_val ?? [])
            return new EquipItem { equip_id = Convert.ToInt32(entry.Key), stack_num = Convert.ToInt32(entry.Value) };
        // A stage without a reward gets an item with equip_id 0, which OnClick ignores.
        return new EquipItem();
    }

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.FindData<EquipItem>() is { equip_id: > 0 } item)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
    }
}
