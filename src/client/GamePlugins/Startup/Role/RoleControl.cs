using System.Collections;
using entity;
using mygui;

/// <summary>The player's own character: the gate that says which features are open to it, and the tips and pop-ups of its gains.</summary>
public partial class RoleControl : Control
{
    private const string GoldIcon = "#572";
    private const string BoundGoldIcon = "#573";

    private static readonly (string member, int item_id, Func<int, string, string> colour)[] s_currencies =
    [
        (nameof(Character.deal_region_gold), EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD, ColorDefs.GetQualityColor2),
        (nameof(Character.game_gold), EquipDefs.VIRTUAL_EQUIP_ID_GOLD, ColorDefs.GetQualityColor),
        (nameof(Character.silver), EquipDefs.VIRTUAL_EQUIP_ID_SILVER, ColorDefs.GetQualityColor2),
        (nameof(Character.pet_exp), EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP, ColorDefs.GetQualityColor2),
    ];

    public RoleModel model;

    public override void OnAppInit()
    {
        model.RoleAttrDataUpdateEvent.AddLisenter(UpdateRoleData);
        model.LevelUpdateEvent.AddLisenter(LevelUpChange);
        model.RoleFightChangeEvent.AddLisenter(UpdateFight);
        PluginMM.scene.model.SceneBufferFontChangeEvent.AddLisenter(UpdateFontBuffers);
        PluginMM.scene.EnterSceneEvent.AddLisenter(OnEnterScene);
    }

    public override void OnPostFirstEnterScene()
    {
        App.NeedDrawVersion = false;
        model.RequestGetConfig();
    }

    /// <summary>Floats a tip for each currency gained or lost, and for experience gained.</summary>
    public void UpdateRoleData(Hashtable htb, bool is_font)
    {
        if (!is_font)
            return;

        foreach ((string member, int item_id, Func<int, string, string> colour) in s_currencies)
        {
            if (htb.ContainsKey(member) && DB.EquipBase[item_id] is { } item)
                ShowChange(colour(item.quality, item.title), Convert.ToInt64(htb[member]));
        }

        long exp = Convert.ToInt64(htb[nameof(Character.exp)]);
        if (exp > 0 && Lang.Contains("exp"))
            ShowChange(Lang.GetString("exp"), exp);
    }

    /// <summary>A price that is paid in bound gold as far as that goes, and in gold for the rest.</summary>
    public string GetBindGoldCostTip(int cost)
    {
        int bound = model.role.game_gold;
        if (bound != 0 && bound < cost)
            return $"{BoundGoldIcon}{bound}{Lang.GetString("shop_sum")}{GoldIcon}{cost - bound}";
        return (bound >= 1 ? BoundGoldIcon : GoldIcon) + cost;
    }

    /// <summary>After an error about too little money, shows where that currency comes from.</summary>
    public void ShowRoleNonPanel(int error)
    {
        int item_id = error switch
        {
            ErrorCodeDefs.SILVER_NOT_ENOUGH => EquipDefs.VIRTUAL_EQUIP_ID_SILVER,
            ErrorCodeDefs.DEAL_GOLD_NOT_ENOUGH => EquipDefs.VIRTUAL_EQUIP_ID_REGION_GOLD,
            ErrorCodeDefs.GOLD_NOT_ENOUGH => EquipDefs.VIRTUAL_EQUIP_ID_GOLD,
            _ => 0,
        };
        if (item_id != 0)
            PluginMM.equipment.ShowTipsAndSource(item_id);
    }

    public void ShowOtherPanel(long gcid) => UIManager.ShowPanel<ViewOtherPanel>().gcid = gcid;

    public bool IsNickVisible() => true;

    public bool IsFightStateAndShowTip()
    {
        ObjBehaviour own = PluginMM.mainRole.GetMainRole();
        if (own == null || !own.IsCombat)
            return false;

        BaseMM.notice.ShowTip(Lang.GetString("fight_state_tip"));
        return true;
    }

    /// <summary>The player's looks for a panel to show and change: without the mount, and with items of its own.</summary>
    public RoleAppearData GetMainRolePanelAppearData() => PluginMM.mainRole.GetMainRoleAppear().CloneOnFoot();

    public void UpdateFontBuffers(M2C_SCENES_OBJ_BUFFER_MIANYI data)
    {
        ObjBehaviour target = PluginMM.obj.GetObject(data.aoi_id, false);
        if (target != null)
            FightTextPanel.ShowUp(target, "buffer_" + data.buffer_sort_id);
    }

    private static void ShowChange(string title, long change) => GainTips.Show(title, change);
}
