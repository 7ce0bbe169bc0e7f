/*
 * Reacts to the main role's death and return, and carries out the rescue of others. OnAppInit
 * subscribes OnDead, which stops automatic play and shows the RelivePanel, and OnRelive, which
 * hides it. ReliveOtherPlayer checks the target, then the item, then asks the player, and leaves
 * the request itself to the model once the walk is done.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Offers a dead player the ways back to life, and lets a living one rescue others.</summary>
public class ReliveControl : Control
{
    private const float RescueDistance = 1;

    public ReliveModel model;

    private static int SceneSort => PluginMM.scene.model.scene_base.scene_sort_id;

    public override void OnAppInit()
    {
        ObjBehaviour.MainRoleEvent.Dead.AddLisenter(OnDead);
        ObjBehaviour.MainRoleEvent.Relive.AddLisenter(OnRelive);
    }

    public void OnDead()
    {
        // Only an explicit None keeps the panel away; with no current behaviour the comparison is
        // false and the panel is shown.
        if (PluginMM.scene.CurrentBehavior?.GetShowRelive() == ShowRelive.None)
            return;

        PluginMM.autoPlay.StopScenePlay(false);
        PluginMM.autoPlay.StopGamePlay();
        UIManager.ShowPanel<RelivePanel>();
    }

    public void OnRelive()
    {
        if (UIManager.FindPanel<RelivePanel>() != null && SceneSort == SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY)
            PluginMM.autoPlay.StopScenePlay(false);

        UIManager.HidePanel<RelivePanel>();
    }

    public bool IsSceneReliveOthers() => SceneSort != SceneDefs.SCENE_SORT_ID_ANYING_BOSS;

    /// <summary>Whether the player can rescue this object now: it has to be a dead player who is no enemy.</summary>
    public bool IsEnReliverPlayer(ObjBehaviour dst_obj, bool is_show_err_tip)
    {
        // This refusal comes without a tip, even when the caller wants one.
        if (!IsSceneReliveOthers())
            return false;

        string tip = WhyNoRescue(dst_obj);
        if (tip != null && is_show_err_tip)
            BaseMM.notice.ShowTip(Lang.GetString(tip));
        return tip == null;
    }

    public void ReliveOtherPlayer(ObjBehaviour dst_obj)
    {
        if (!IsEnReliverPlayer(dst_obj, true))
            return;

        // The item is only counted here, not taken; the server does that when it grants the
        // rescue.
        string item = DB.EquipBase[ReliveRules.RescueItemId].title;
        if (PluginMM.equip.model.GetEquipNumByTableId(ReliveRules.RescueItemId) < 1)
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, ReliveRules.RescueItemId, true, 0);
            BaseMM.notice.ShowTip(Lang.GetString("relive_other_player_noequip", item));
            return;
        }

        // Taken before the prompt opens, so a confirmed walk heads for where the target was at
        // that moment.
        var place = new Vector3(dst_obj.Data.Pos2, 0);
        SimpleAlert.ShowYesNo(
            Lang.GetString("relive_other_player_prompt", item, PlayerText.Plain(dst_obj.Data.appear.nick)),
            () => PluginMM.autoPlay.StartAutoMoveToPos(place, RescueDistance, () => model.SendReilveOtherPlayer(dst_obj)),
            null);
    }

    /// <summary>
    /// Gives the language key of the first reason against a rescue, or null when none applies. The
    /// player test comes before the enemy test, so a monster is reported as no player rather than
    /// as an enemy. Without a main role nobody counts as an enemy.
    /// </summary>
    private static string WhyNoRescue(ObjBehaviour target)
    {
        if (target.IsMainRole)
            return "relive_other_player_self";
        if (target.Data.aoi_type != AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER)
            return "relive_other_need_player";
        if (PluginMM.mainRole.GetMainRole()?.IsEnemy(target) == true)
            return "relive_same_camp_player";
        return target.IsDead ? null : "relive_other_player_dead";
    }
}
