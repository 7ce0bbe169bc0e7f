using entity;
using mygui;

/// <summary>Worn equipment and its growth, and the way to every item's tips.</summary>
public partial class EquipmentControl : Control
{
    private const int StrengthenHint = 1004;
    private const int QualityHint = 1005;
    private const int AwakenHint = 1006;
    private const int LowStrengthenHint = 1043;
    private const int EvenStrengthenHint = 1044;
    private const int LowStrengthenLevel = 25;

    public EquipmentModel model;

    /// <summary>The settings of the running automatic strengthen and awaken.</summary>
    private EquipQianghuaAuto _auto;
    private EquipJuexingAuto _jx_auto;

    /// <summary>Whether a worn item qualifies for a growth screen.</summary>
    public delegate bool CheckEquipHandler(EquipItem ei);

    public override void OnAppInit()
    {
        PluginMM.equip.model.RoleEquipItemsChangeEvent.AddLisenter(CheckRedFlag);
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(CheckRedFlag);
        PluginMM.role.model.RoleSilverChangeEvent.AddLisenter(CheckRedFlag);
        PluginMM.scene.EnterSceneEvent.AddLisenter(OnEnterScene);
    }

    /// <summary>The hint that every worn item is half strengthened, once after the first scene.</summary>
    public override void OnPostFirstEnterScene()
    {
        bool all_mid = model.GetEquipItems().TrueForAll(worn => worn is { ch_equip_id: > 0, qianghua_level: > LowStrengthenLevel and < EquipDefs.EQUIP_MAX_QIANHUA_LEVEL });
        if (HasStrengthenStones() && all_mid)
            PluginMM.notice.model.AddNotice(EvenStrengthenHint, ShowQianghuaNormal);
    }

    /// <summary>Whether a worn item passes <paramref name="handler"/> (any worn item, without one); the tip tells otherwise.</summary>
    public bool CheckEquip(CheckEquipHandler handler, string tips)
    {
        if (model.GetEquipItems().Exists(worn => worn is { ch_equip_id: > 0 } && (handler == null || handler(worn))))
            return true;

        if (!string.IsNullOrEmpty(tips))
            BaseMM.notice.ShowTip(Lang.GetString(tips));
        return false;
    }

    private void CheckRedFlag()
    {
        if (PluginMM.role.model.role == null)
            return;

        SetHint(StrengthenHint, model.CanQianghua());
        SetHint(QualityHint, model.CanShengjie());
        SetHint(AwakenHint, model.CanJuexing());
    }

    private static void SetHint(int id, bool is_on)
    {
        if (is_on)
            PluginMM.notice.model.AddNotice(id, PluginMM.mowu.ShowMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(id, false);
    }

    private void OnEnterScene()
    {
        if (!HasStrengthenStones())
            return;

        if (model.GetEquipItems().Exists(worn => worn is { ch_equip_id: > 0, qianghua_level: <= LowStrengthenLevel }))
            PluginMM.notice.model.AddNotice(LowStrengthenHint, ShowQianghuaNormal);
    }

    private static bool HasStrengthenStones() =>
        PluginMM.equip.model.GetEquipsBySortId(EquipDefs.FUNCTION_EQUIP_SORT_ID_EQUIP_QIANGHUA).Count > 0;
}
