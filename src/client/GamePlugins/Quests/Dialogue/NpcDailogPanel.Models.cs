/*
 * Shows the speakers in three picture slots: left, right and middle. SetPanelModel dims the side
 * slots, hides the middle one, then lights the speaker's slot, creating its preview room on first
 * use. The room is then aimed, given an appearance and set to idle. SetModelInfo does the same and
 * also changes the current NPC and the name plate.
 */
using entity;
using fast_ui;
using room;

// The speakers' models: whoever speaks is lit, and whoever spoke before stays, dimmed.
public sealed partial class NpcDailogPanel
{
    private const string LeftImage = "npc_model1";
    private const string RightImage = "npc_model2";
    private const string MidImage = "npc_model3";
    private const int RightSide = 2;
    private const float YoungestAge = 10;
    private const float GrowingYears = 7;

    private static readonly Color Dimmed = new Color32(100, 100, 100, 255);

    /// <summary>
    /// Each room stays null until its slot is first lit, and Dim takes null to mean that nobody has
    /// stood there yet.
    /// </summary>
    private GuiAppearRoom left_room;
    private GuiAppearRoom right_room;
    private GuiAppearRoom mid_room;

    /// <param name="npc">Null for the player's own character.</param>
    public void SetModelInfo(NpcBase npc, bool is_trigger, int side, string emotion, bool is_jl)
    {
        // Done even when the panel is not shown. A null npc keeps the current one, so a line by
        // the player does not lose the NPC being talked to.
        _npc_base = npc ?? _npc_base;
        if (!has_show)
            return;

        SetPanelModel(npc, side, is_jl, emotion);
        ShowPlate(GetPlate(side), GetNick(npc));
    }

    public void SetPanelModel(NpcBase np, int side, bool is_jl, string emotion)
    {
        if (Test_Model)
            return;

        // Side 0 or 1 is left, 2 is right and any other, such as 3, is the middle. is_jl forces
        // the middle whatever the side.
        bool is_left = !is_jl && side is 0 or 1;
        bool is_mid = is_jl || (!is_left && side != RightSide);
        // Dimming comes before lighting, which turns the chosen slot white again.
        Dim(left_room, LeftImage);
        Dim(right_room, RightImage);
        SetActive(MidImage, false);
        GuiAppearRoom room = is_mid ? Light(ref mid_room, MidImage)
            : is_left ? Light(ref left_room, LeftImage)
            : Light(ref right_room, RightImage);

        if (is_jl)
        {
            Aim(room, AppearViewType.All, distance: 2, angle_x: -7);
            RoomUtils.SetAppear(room, PluginMM.mowu.model.GetCurMowuResId());
        }
        else
        {
            SetPanelModelArgs(room, is_left, is_mid, np == null);
            ShowPerson(room, np, is_left, is_mid);
        }

        RoomUtils.PlayIdle(room);
    }

    public void SetPanelModelArgs(GuiAppearRoom room, bool is_left, bool is_mid, bool is_main_role)
    {
        if (!is_main_role)
        {
            Aim(room, AppearViewType.All, distance: -1, angle_x: is_mid ? -10 : -5);
            return;
        }

        // The player's tilt follows age: 1.6 at age 10, 0.8 halfway at 13.5 and 0 at 17.
        float growth = (PluginMM.mainRole.GetMainRoleAppear().age - YoungestAge) / GrowingYears;
        Aim(room, AppearViewType.UpHalf, distance: 0.7f, angle_x: Maths.Lerp(1.6f, 0, growth));
    }

    public void PlayModelAct(string act_id)
    {
        // Dimmed speakers play the act too; slots never used are skipped.
        foreach (GuiAppearRoom room in new[] { left_room, right_room, mid_room })
        {
            if (room != null)
                RoomUtils.PlayLoop(room, act_id);
        }
    }

    private static string GetNick(NpcBase npc) => npc?.nick ?? PlayerText.Plain(PluginMM.role.model.role.nick);

    private static void Aim(GuiAppearRoom room, AppearViewType view, float distance, float angle_x)
    {
        room.ViewType = view;
        (room.Adjust.distance, room.Adjust.angle_x) = (distance, angle_x);
        // Rooms are reused between speakers, so turns and offsets are reset here.
        room.Adjust.angle_y = room.Adjust.offset_x = room.Adjust.offset_y = 0;
    }

    private static void ShowPerson(GuiAppearRoom room, NpcBase np, bool is_left, bool is_mid)
    {
        if (np == null)
        {
            RoleAppearData appear = PluginMM.role.GetMainRolePanelAppearData();
            // In a side slot the player is shown without a weapon; the middle slot keeps it.
            if (!is_mid)
                appear.item_appear_data.weapon_equip_id = 0;
            RoomUtils.SetAppear(room, appear);
            return;
        }

        RoomUtils.SetAppear(room, np.res_id);
        // The turn is mirrored by side: a panel_rot of 30 gives 30 on the left and -30 on the
        // right. The middle is not turned.
        if (!is_mid && np.panel_rot != 0)
            RoomUtils.SetRotationY(room, is_left ? np.panel_rot : -np.panel_rot);
    }

    private void Tint(string image, Color color)
    {
        UINode picture = FindChild(image);
        picture.graphic._color = color;
        // The colour is written straight into the graphic, so it is marked dirty to be redrawn.
        picture.SetGraphicDirty();
    }

    private void Dim(GuiAppearRoom room, string image)
    {
        if (room == null)
            SetActive(image, false);
        else
            Tint(image, Dimmed);
    }

    /// <summary>
    /// Taken by ref so that a newly created room lands in the caller's field and is found there
    /// next time.
    /// </summary>
    private GuiAppearRoom Light(ref GuiAppearRoom room, string image)
    {
        SetActive(image, true);
        Tint(image, Color.White);
        if (room == null)
            room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild(image).raw_image);
        return room;
    }
}
