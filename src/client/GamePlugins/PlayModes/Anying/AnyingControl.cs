using System.Collections;
using entity;
using mygui;

/// <summary>
/// The shadow zone ("anying"): opens its entry panel, asks before a drink refills the sunlight gauge, decides who may attack whom
/// in a zone scene, marks players whose PvP mode is on, turns the end of a stay into a box or the result, and leads out.
/// </summary>
public class AnyingControl : SceneBehavior
{
    public const int DrinkId = EquipDefs.EQUIP_ID_SUNNING_DRINK;
    private const int PvpMark = 510002;
    private const int LeaveWaitMs = 5000;
    private const int FirstModeCamp = 100;

    public AnyingModel model;

    /// <summary>The stay has ended: from then on every pair of fighters is neutral.</summary>
    public bool is_end;

    // The move back must not go out from whatever scene comes next, so it ends with the zone scene.
    private Task _move_to_last;

    public override void OnAppInit()
    {
        PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_ANYING_ZONE, this);
        model.AnyingServerExitChangeEvent.AddLisenter(UpdateYgData);
        model.AnyingExitChangeEvent.AddLisenter(UpdateAutoTc);
    }

    public override void OnPostFirstEnterScene() { }

    public override void EnterScene()
    {
        is_end = false;
        UIManager.ShowPanel<AnyingMainUIPanel>();
    }

    public override void LeaveScene() => StopMoveToLast();

    public override MainUIMode GetMainUIMode() => MainUIMode.Subline;

    public override ObjCampType OnGetCamp_FighterVsFighter(ObjData self, ObjData target)
    {
        if (self?.appear == null || target?.appear == null || is_end)
            return ObjCampType.Neutral;

        int a = self.zhenying;
        int b = target.zhenying;
        bool same = a != Statics.DEFAULT_ZHENYING_NEUTRAL && a == b;
        if (same && IsOwnSide(self) && PluginMM.team.model.GetTeamMemberByGcid(target.GetOriId()) != null)
            return ObjCampType.Friend;
        if (same && a == Statics.DEFAULT_ZHENYING_PLAYER)
            return ObjCampType.Neutral;
        if (a == Statics.DEFAULT_ZHENYING_PLAYER)
            return b != Statics.DEFAULT_ZHENYING_PLAYER && b < FirstModeCamp ? ObjCampType.Enemy : ObjCampType.Neutral;
        if (b == Statics.DEFAULT_ZHENYING_PLAYER)
            return a == Statics.DEFAULT_ZHENYING_MONSTER ? ObjCampType.Enemy : ObjCampType.Neutral;
        return a == b ? ObjCampType.Neutral : ObjCampType.Enemy;
    }

    public override void OnChangeAppear(ObjBehaviour obj)
    {
        if (obj == null || obj.Data?.appear is not RoleAppearData role)
            return;
        if (role.pvp_model == 1)
            obj.AddAttachment(PvpMark);
        else
            obj.RemoveAttachment(PvpMark);
    }

    public void ShowMainPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(FunctionOpenDefs.TYPE_OPEN_ANYINGZHIDI))
            UIManager.ShowPanel<AnyingMainPanel>().SetSceneId(model.ay_info?.scene_id ?? 0);
    }

    public void AddDrinks()
    {
        if (model.ay_info is not { } info)
            return;
        if (info.sunning == info.sunning_max)
        {
            BaseMM.notice.ShowTip(Lang.GetString("anying_yg_full"));
            return;
        }

        if (PluginMM.equip.model.GetEquipNumByTableId(DrinkId) < 1)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equip_no_enghou", DB.EquipBase[DrinkId]?.title));
            PluginMM.equipment.ShowEquipTips(4, DrinkId, true, 0);
            return;
        }

        int gives = DB.EquipBase[DrinkId]?.function_value1 ?? 0;
        string text = ValueText.Format(Lang.GetString("anying_yg_tip"), gives, info.sunning + "/" + info.sunning_max);
        SimpleAlert.Show(text, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), Drink, PanelDepth.SysAlert);
    }

    public void MoveToLastScene()
    {
        StopMoveToLast();
        _move_to_last = SceneTask.Run(MoveToLast());
    }

    /// <summary>The server ended the stay: the sunlight ran out, or the zone was closed.</summary>
    public void UpdateYgData()
    {
        is_end = true;
        string text = Lang.GetString(model.is_change_scene > 0 ? "anying_no_yg2" : "anying_no_yg");
        SimpleAlert.Show(text, Lang.GetString("btn_ok"), ShowResult, is_ignore_hideUI: false, is_hide_leavescene: true,
            layer: PanelDepth.SysAlert, is_mul: true, is_hide: true);
    }

    public void UpdateAutoTc()
    {
        is_end = true;
        ShowResult();
    }

    private void Drink() => model.RequestUseYgEquip(DrinkId, 1);

    private static void ShowResult() => UIManager.ShowPanel<AnyingResultPanel>();

    private static bool IsOwnSide(ObjData self)
    {
        int own = PluginMM.mainRole.GetMainRoleAoiId();
        return self.aoi_id == own || self.master_aoi_id == own;
    }

    // The farewell is a wait before the request goes: the HUD closes at once, so that the player sees the leave under way and no tap
    // on it acts meanwhile; the next scene brings its own.
    private IEnumerator MoveToLast()
    {
        UIManager.HidePanel<AnyingMainUIPanel>();
        PluginMM.main_ui.UpdateMainUIMode(MainUIMode.None, true);
        UIManager.HidePanel<MainUIPanel>();
        PluginMM.main_ui.ShowEffect(EffectDefs.ANYING_EFFECT2, "", false, 0);
        yield return LeaveWaitMs;
        PluginMM.scene.model.SendMoveToLast();
    }

    private void StopMoveToLast()
    {
        _move_to_last?.Stop();
        _move_to_last = null;
    }
}
