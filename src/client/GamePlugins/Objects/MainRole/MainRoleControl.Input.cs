/*
 * Turns the joystick and taps on the scene into orders for the main role. Move and TouchScreen
 * both go through CheckInput, which either refuses or records the time and raises
 * MainRoleInputEvent. TouchScreen then finds the object under the finger and, by its kind, targets
 * it, collects it, talks to it, walks to it or touches it. OnClickFighter and OnClickPlant do not
 * ask CheckInput themselves and use the main role directly, so a caller that skips TouchScreen has
 * to make sure that there is one.
 */
using entity;
using fast_ui;
using static entity.AoiObjectType;

// The joystick, and taps on the scene.
public partial class MainRoleControl
{
    public readonly MyEvent MainRoleInputEvent = new();
    public readonly MyEvent<ObjBehaviour> TouchObjectEvent = new();

    private bool _lock_input;

    /// <summary>Engine time of the last input that was accepted.</summary>
    public float _time_last_input { get; private set; }

    public bool IsLockInput => _lock_input;

    public void LockInput(bool is_lock, bool stop_ai)
    {
        _lock_input = is_lock;
        // The wish to stop counts only when locking; on unlocking it is ignored.
        if (is_lock && stop_ai)
            GetMainRole()?.StopNow();
    }

    public void UnlockInput() => _lock_input = false;

    public bool CheckInput(bool stop_autoplay)
    {
        if (_lock_input || !HasMainRole)
            return false;
        // Autoplay is asked only if the caller wants it stopped and the tests above have passed.
        // When it answers true, the input is refused before the time is recorded and before
        // listeners hear of it.
        if (stop_autoplay && PluginMM.autoPlay.EatUserInput())
        {
            Log.LogError("挂机锁定");
            return false;
        }

        _time_last_input = AppTime.time;
        MainRoleInputEvent.Invoke();
        return true;
    }

    /// <summary>Walks towards an angle on the screen, for as long as it is called in every frame.</summary>
    public void Move(float angle)
    {
        // The check comes before the conversion, so a push counts as input even when its angle
        // cannot be converted. The conversion rewrites the angle in place, and the role gets the
        // world angle.
        if (CheckInput(true) && CameraUtils.ScreenAngle2World(ref angle))
            _main_behaviour.SetJoystickMove(angle);
    }

    public void TouchScreen(TouchInfo touch)
    {
        // The order matters. The scene's behaviour sees the tap first, even while input is locked,
        // and a tap that it takes neither counts as input nor reaches autoplay. With the time
        // scale at 0 a tap still counts as input, but goes no further.
        if (PluginMM.scene.CurrentBehavior?.OnTouchScreen(touch.position) == true || !CheckInput(true) || Clock.TimeScale == 0)
            return;
        if (PluginMM.obj.FindObjByScreenPos(touch.position) is not { } touched)
            return;

        switch (touched.Data.aoi_type)
        {
            case AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT or AOI_OBJECT_TYPE_ID_MONSTER:
            case AOI_OBJECT_TYPE_ID_PLANT or AOI_OBJECT_TYPE_ID_NPC:
                OnClickFighter(touched);
                break;
            // A transfer point of another sort matches no case, so tapping it does nothing beyond
            // counting as input.
            case AOI_OBJECT_TYPE_ID_TRANSMIT when touched.Data.xbase is TransferDotBase { sort_id: TransferDotDefs.SORT_ID_NORMAL }:
                WalkToTransfer(touched);
                break;
            case AOI_OBJECT_TYPE_ID_ITEM:
                TouchSceneObject(touched);
                break;
        }
    }

    public void OnClickFighter(ObjBehaviour target)
    {
        ObjData data = target.Data;
        switch (data.aoi_type)
        {
            case AOI_OBJECT_TYPE_ID_PLANT:
                OnClickPlant(target);
                break;
            case AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT or AOI_OBJECT_TYPE_ID_MONSTER:
                // The target is set for dead players too; the offer to revive comes on top of
                // that.
                _main_behaviour.SetTarget(target);
                OfferRelive(target);
                break;
            // An NPC of the enemy camp, or one whose is_no_react is 1, does not answer the tap.
            case AOI_OBJECT_TYPE_ID_NPC when GetCampType(data) != ObjCampType.Enemy && data.xbase is NpcBase { is_no_react: not 1 }:
                WalkToTalk(target);
                break;
        }
    }

    public void OnClickPlant(ObjBehaviour target)
    {
        PlantBase plant = DB.PlantBase[target.Data.base_id];
        if (!target.IsCanBeCollect(out string reason))
        {
            ExplainRefusal(plant, reason);
            return;
        }

        // A quest's plant is collected by the quest, or from the proximity menu.
        bool is_auto = BaseApp.config.is_auto_plant && PluginMM.horse.model.HasPrivilege(plant.privilege_sort_id);
        if (plant.task_id < 1)
            _main_behaviour.StartCollect(target, is_auto);
    }

    public void TouchSceneObject(ObjBehaviour obj)
    {
        if (obj.Data.IsServerTransfer && DB.TransferDotBase[obj.Data.base_id]?.sort_id == TransferDotDefs.SORT_ID_ANYING_BOSS)
            PluginMM.anying_boss.RequestEnterByTransfer(obj);
        else
            model.SendTouchObj(obj.Data);
    }

    internal static void WalkToTalk(ObjBehaviour npc) => PluginMM.autoPlay.StartTalkWithNpc(npc.Data.sceneaoi_id, false, false, null);

    internal static void WalkToTransfer(ObjBehaviour point) =>
        PluginMM.autoPlay.StartTouchTransfer(point, true, point.Data.xbase is TransferDotBase { if_trans: 1 });

    private static void OfferRelive(ObjBehaviour target)
    {
        ReliveControl relive = PluginMM.relive;
        bool is_dead_player = target.Data.aoi_type == AOI_OBJECT_TYPE_ID_PLAYER && target.IsDead;
        if (is_dead_player && relive.IsSceneReliveOthers() && relive.IsEnReliverPlayer(target, false))
            relive.ReliveOtherPlayer(target);
    }

    private static void ExplainRefusal(PlantBase plant, string reason)
    {
        // A message such as "a|b" holds alternatives, of which one is drawn at random. A null
        // message becomes an empty text, and Split still returns one element for it, so the array
        // is not empty; the blank text then shows no tip.
        string[] texts = reason == "no night" ? [Lang.GetString("collect_plant_atnight")] : (plant.err_msg ?? "").Split('|');
        if (texts[Dice.Range(0, texts.Length)] is { Length: > 0 } text)
            BaseMM.notice.ShowTip(text);
    }
}
