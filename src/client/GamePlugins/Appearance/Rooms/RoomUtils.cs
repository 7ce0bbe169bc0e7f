/*
 * Lets panels create a room for an image, then dress, animate and turn its model. AddRoom comes
 * first, since it makes the room through RoomManager and binds it to the image; the other calls
 * work on a room that already exists. Single and looped actions go by default on the Whole layer
 * and the standing idles on the Base layer, which is how IsPlayingIdle tells them apart.
 * BuildRoleHeadParam needs no room and only turns a role's look into a portrait request.
 */
using System.Collections;
using entity;
using fast_ui;

namespace room;

/// <summary>What panels do with their rooms.</summary>
public static class RoomUtils
{
    private const float HeadIconTurn = -40.6f;

    public static T AddRoom<T>(RawImage image) where T : GuiBaseRoom
    {
        T room = RoomManager.instance.CreateRoom<T>(image.name);
        room.Bind(image);
        return room;
    }

    public static void SetAppear(GuiAppearRoom room, int res_id) => SetAppear(room, new NpcAppearData { res_id = res_id });

    public static void SetAppear(GuiAppearRoom room, ObjAppearData adata)
    {
        // A res_id of 0 means no model yet. Playback is stopped only when one model replaces a
        // different one, so dressing the same model again does not interrupt its action.
        if (room.res_id != 0 && room.res_id != adata.res_id)
        {
            room.plist.StopAll();
        }

        room.res_id = adata.res_id;
        room.appear.UpdateAppear(adata);
    }

    public static void PlayAction(GuiAppearRoom room, string act, WrapMode wrap, int layer) =>
        room.appear.PlayAction(act, wrap, layer, time_start: -1, should_stop: false);

    public static void PlayIdle(GuiAppearRoom room) => PlayAction(room, "Stand_Idle", WrapMode.Loop, ObjAnimLayer.Base);

    public static void PlayCombatIdle(GuiAppearRoom room) => PlayAction(room, "Stand_CombatIdle", WrapMode.Loop, ObjAnimLayer.Base);

    public static void PlayAction(GuiAppearRoom room, string act) => PlayAction(room, act, WrapMode.Once, ObjAnimLayer.Whole);

    public static void PlayLoop(GuiAppearRoom room, string act) => PlayAction(room, act, WrapMode.Loop, ObjAnimLayer.Whole);

    /// <summary>
    /// Looks at the Whole layer alone, so a room where nothing plays at all also counts as idle.
    /// </summary>
    public static bool IsPlayingIdle(GuiAppearRoom room) => !room.plist.IsPlayingUps(ObjAnimLayer.Whole);

    /// <summary>Plays an action through, then goes back to standing.</summary>
    public static IEnumerator PlayActionTask(GuiAppearRoom room, string act)
    {
        PlayAction(room, act);
        // The action may not have begun in the frame that asked for it; without this wait the next
        // loop could end at once and PlayIdle would follow too early.
        while (IsPlayingIdle(room))
        {
            yield return 0;
        }

        while (!IsPlayingIdle(room))
        {
            yield return 0;
        }

        PlayIdle(room);
    }

    /// <summary>For a drag handler: a drag across the whole screen is one full turn.</summary>
    public static void RotateY(GuiAppearRoom room, UINode from, TouchInfo ti) => RotateY(room, -360 * UIUtils.CalcTouchRate(from, ti).X);

    /// <summary>
    /// Adds to the present turn, in degrees. The new rotation is multiplied on the left, so the
    /// model turns about the world's upright axis even when it is tilted.
    /// </summary>
    public static void RotateY(GuiAppearRoom room, float angel)
    {
        Transform model = room.appear.Transform;
        model.Rotation = Quaternion.AboutAxis(Vector3.Up, angel) * model.Rotation;
    }

    /// <summary>
    /// Replaces the turn instead of adding to it, and clears any tilt about the other two axes.
    /// </summary>
    public static void SetRotationY(GuiAppearRoom room, float angel) => room.appear.Transform.LocalEulerAngles = new Vector3(0, angel, 0);

    /// <summary>Describes a character's head for a portrait.</summary>
    public static BuildParam BuildRoleHeadParam(RoleAppearData rad)
    {
        RoleItemAppearData worn = rad.item_appear_data;
        var param = new BuildParam
        {
            sel_type = SelType.HeadIcon,
            gender = rad.gender,
            hair = DB.EquipBase[worn.hair_equip_id],
            face = DB.EquipBase[worn.face_equip_id],
            eye = DB.EquipBase[worn.eye_equip_id],
            mouth = DB.EquipBase[worn.mouth_equip_id],
            hair_color = worn.hair_equip_color,
            skin_color = worn.face_equip_color,
            eye_color = worn.eye_equip_color,
            head_rotate = new Vector3(0, HeadIconTurn, 0),
        };
        // The helmet's colour is split by gender, so a gender of 0 leaves the helmet out, as does
        // an id of 0.
        if (worn.helmet_equip_id > 0 && rad.gender > 0)
        {
            param.helmet = DB.EquipBase[worn.helmet_equip_id];
            param.helmet_color = vorl_anim.AnimUtils.SplitGender(rad.gender, worn.helmet_equip_color);
        }

        return param;
    }
}
