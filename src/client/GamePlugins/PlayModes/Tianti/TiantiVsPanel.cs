/*
 * Presents both fighters before an arena fight. OnShow fills the left side from the player's own
 * data and the right side from the model's pk_room, then starts sliding both halves. Each figure
 * and pet is drawn in a room of its own, created when first needed and kept in a field for later
 * shows. Dragging a fighter's figure turns the room on that side.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>The versus screen before an arena fight: both fighters with their first two pets, fights and win rates.</summary>
public class TiantiVsPanel : MyPanel
{
    private const float FigureTurn = 25;
    private const float PetDistance = 0.6f;
    private const float SlideSeconds = 0.5f;
    private const float SlideX = 550;
    private const int SearchDepth = 10;

    private UINode _left;
    private UINode _right;
    /// <summary>
    /// Null until first needed: the right-hand rooms wait for an opponent, and a pet's room waits
    /// for a pet that can be shown.
    /// </summary>
    private GuiAppearRoom _left_rm;
    private GuiAppearRoom _left_pet1;
    private GuiAppearRoom _left_pet2;
    private GuiAppearRoom _right_rm;
    private GuiAppearRoom _right_pet1;
    private GuiAppearRoom _right_pet2;

    public TiantiVsPanel() : base("high_ladder_war/arena_pipei")
    {
        _depth = PanelDepth.Alert;
        _mouse_enabled = true;
    }

    private static TiantiModel Model => PluginMM.tianti.model;

    protected override void OnInit()
    {
        _left = FindChild("left_info");
        _right = FindChild("right_info");
    }

    protected override void OnShow()
    {
        // Both sides are filled before the slides start, so the halves move with their texts and
        // figures already set.
        ShowPlayer();
        ShowOpponent();
        StartTask("TiantiVsPanel.MovePosLeft", MovePos(_left.rt, new Vector2(-SlideX, 0), SlideSeconds));
        StartTask("TiantiVsPanel.MovePosRight", MovePos(_right.rt, new Vector2(SlideX, 0), SlideSeconds));
    }

    private void ShowPlayer()
    {
        Character role = PluginMM.role.model.role;
        ChTianTi record = Model.info?.ch_tian_ti;
        // A missing record counts as no wins and no losses, which gives 0 fights and a rate of 0.
        int wins = record?.win_cnt ?? 0;
        int fights = wins + (record?.fail_cnt ?? 0);
        SetSprite("left_info/player_name/icon_job/icon", SomeUtils.GetCareerStr(role.career));
        SetText("left_info/player_name/Text1", PlayerText.Plain(role.nick));
        SetText("left_info/player_name/Text2", "");
        (string total, string rate) = FightLines(wins, fights - wins);
        // With 7 wins and 2 losses the two lines carry 9 fights and 77 percent, the fraction being
        // dropped.
        SetText("left_info/info1/Text", total);
        SetText("left_info/info2/Text", rate);

        // The room is made once and reused; its figure is set again at each show, as looks may
        // have changed.
        _left_rm ??= FigureRoom("left_info/role_model");
        ShowFigure(_left_rm, PluginMM.role.GetMainRolePanelAppearData(), -FigureTurn);
        List<SimpleChPet> pets = PluginMM.pet.model.GetFightPets(true);
        // A pet id of 0 stands for an empty place, and ShowPet then hides the picture.
        ShowPet(ref _left_pet1, "left_info/pet_model1", pets.Count > 0 ? pets[0].pet_id : 0);
        ShowPet(ref _left_pet2, "left_info/pet_model2", pets.Count > 1 ? pets[1].pet_id : 0);
    }

    private void ShowOpponent()
    {
        // Without a room message the right side is left untouched, while the player's side is
        // still drawn.
        M2C_TIANTI_PK_ROOM room = Model.pk_room;
        if (room == null)
            return;
        SetSprite("right_info/player_name/icon_job/icon", SomeUtils.GetCareerStr(room.career));
        SetText("right_info/player_name/Text1", PlayerText.Plain(room.target_nick));
        SetText("right_info/player_name/Text2", "");
        // The opponent's first line counts all its fights, as the player's does.
        (string total, string rate) = FightLines(room.target_win_cnt, room.target_fail_cnt);
        SetText("right_info/info1/Text", total);
        SetText("right_info/info2/Text", rate);

        _right_rm ??= FigureRoom("right_info/role_model");
        // The message holds the looks in separate fields, so they are gathered into the type
        // ShowFigure takes; missing item looks become an empty set.
        var looks = new RoleAppearData { gender = room.gender, career = room.career, item_appear_data = room.item_appear_data ?? new RoleItemAppearData() };
        ShowFigure(_right_rm, looks, FigureTurn);
        PetAppearFight[] pets = room.cpets_target ?? [];
        ShowPet(ref _right_pet1, "right_info/pet_model1", pets.Length > 0 ? pets[0].pet_id : 0);
        ShowPet(ref _right_pet2, "right_info/pet_model2", pets.Length > 1 ? pets[1].pet_id : 0);
    }

    /// <summary>The two lines under a fighter's name: all its fights, and its win rate.</summary>
    public static (string Fights, string WinRate) FightLines(int wins, int losses) =>
    (
        ValueText.Format(Lang.GetString("arena_dzcs"), wins + losses),
        ValueText.Format(Lang.GetString("arena_dzsl"), WinRate(wins, wins + losses))
    );

    /// <summary>Wins in percent of all fights, truncated; 0 without a fight.</summary>
    public static int WinRate(int wins, int fights) => fights == 0 ? 0 : (int)(wins * 100.0 / fights);

    /// <summary>
    /// Each call adds a new room to the picture, so callers go through ??= and keep the result.
    /// </summary>
    private GuiAppearRoom FigureRoom(string path)
    {
        GuiAppearRoom room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild(path).raw_image);
        room.ViewType = AppearViewType.All;
        return room;
    }

    /// <summary>
    /// The turn's sign differs by side: the player's figure gets -25 and the opponent's 25.
    /// </summary>
    private static void ShowFigure(GuiAppearRoom room, ObjAppearData looks, float turn)
    {
        RoomUtils.SetAppear(room, looks);
        RoomUtils.RotateY(room, turn);
        RoomUtils.PlayCombatIdle(room);
    }

    /// <summary>
    /// The room is passed by reference so that one created here lands in the caller's field and is
    /// reused at the next show.
    /// </summary>
    private void ShowPet(ref GuiAppearRoom room, string path, int pet_id)
    {
        UINode image = FindChild(path);
        // The key check also protects the table lookup further down: an id the table lacks hides
        // the picture and leaves any existing room as it is.
        bool shown = pet_id != 0 && DB.PetBase.HasKey(pet_id);
        image.SetActive(shown);
        if (!shown)
            return;
        if (room == null)
        {
            room = RoomUtils.AddRoom<GuiAppearRoom>(image.raw_image);
            // Distance and view type belong to the room and are set once at creation; the pet's
            // look and animation are set on each call.
            room.Adjust.distance = PetDistance;
            room.ViewType = AppearViewType.All;
        }
        RoomUtils.SetAppear(room, DB.PetBase[pet_id].res_id);
        RoomUtils.PlayIdle(room);
    }

    /// <summary>A pet's looks as a figure of its own.</summary>
    public static PetAppearData CreatePetAppear(ChPetAppear ch) =>
        new() { item_appear_data = ch.item_appear_data, aoi_type = (byte)AoiObjectType.AOI_OBJECT_TYPE_ID_PET, base_id = ch.pet_id };

    private static IEnumerator MovePos(RectTransform rect, Vector2 destination, float duration)
    {
        yield return Task.Call(TweenUtils.MovePos(rect, destination, duration, false, null));
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        // Both fighters' pictures have this same name, so the side is found from the parent below.
        // Pet pictures are named differently and do not turn.
        if (from.name != "role_model")
            return;
        if (from.FindParent("left_info", SearchDepth) is not null && _left_rm != null)
            RoomUtils.RotateY(_left_rm, from, ti);
        else if (from.FindParent("right_info", SearchDepth) is not null && _right_rm != null)
            RoomUtils.RotateY(_right_rm, from, ti);
    }
}
