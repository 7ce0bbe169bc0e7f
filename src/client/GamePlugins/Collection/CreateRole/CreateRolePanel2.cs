/*
 * Holds the state of the appearance editor and runs it from opening to closing. OnInit builds the
 * dress room and puts on the starting clothes, OnShow rolls an age and a look, OnHide turns the
 * cameras off, and OnTerm takes the trial look off the character. Choices wait in the _select_
 * fields until UpdateModel writes them to _rad, which btn_start sends. A new roll goes through
 * UpdateRandom, UpdateInfo and UpdateModel in that order, as each uses what the one before it
 * left.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The appearance editor: gender, hair, face, eyes and mouth with their colours, age, body shape and one of seven outfits, each
/// change shown at once on the player's own character in the scene, and sent to the server on confirmation.
/// </summary>
public partial class CreateRolePanel2 : MyPanel
{
    // The starting clothes that every new look wears until an outfit is chosen.
    private const int StartClothes = 20021001;
    private const int StartShoes = 20021002;

    private RoleAppearData _rad = new() { item_appear_data = new RoleItemAppearData() };
    /// <summary>
    /// Set by UpdateCamera and read by btn_return2; the cameras go by is_close instead.
    /// </summary>
    private bool _is_close;

    /// <summary>The colour sets of hair, face, eyes and mouth, in the order of the tabs.</summary>
    public readonly int[] part_arr = [2007, 2008, 2010, 2009];

    private AnimDressRoom _dress_room_builder;
    private int _select_hair_id;
    private int _select_face_id;
    private int _select_eye_id;
    private int _select_mouth_id;
    private int _select_cloth;
    private string _select_hair_color = "";
    private string _select_face_color = "";
    private string _select_eye_color = "";
    /// <summary>
    /// Makes the opening roll respect the rows' exclusions. UpdateRandom clears it, so later rolls
    /// choose among all candidates.
    /// </summary>
    private bool _is_first = true;
    /// <summary>
    /// Turns true at the first CloseCamera that finds the camera mark, which ends the copying of
    /// the body camera's place to the face cameras.
    /// </summary>
    private bool _is_init_camera;
    public bool is_close;

    /// <summary>The seven outfits: clothes, gloves and shoes.</summary>
    private readonly List<int[]> _default_clothes =
    [
        [4002002, 4004002, 4006002], [4002003, 4004003, 4006003], [4002004, 4004004, 4006004],
        [10010206, 10010306, 10010406], [10010207, 10010307, 10010407], [10010208, 10010308, 10010408], [10010209, 10010309, 10010409],
    ];

    /// <summary>
    /// The eight ages match the eight face cameras, which are picked by age - 9, so widening the
    /// range needs more cameras.
    /// </summary>
    private const int MinAge = 10;
    private const int MaxAge = 17;

    public readonly int min_age = MinAge;
    public readonly int max_age = MaxAge;
    public readonly int min_tz = 0;
    public readonly int max_tz = 100;

    public CreateRolePanel2() : base("create_role/create_role_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _depth = PanelDepth.MainUI_Float;
    }

    /// <summary>The look being edited, for the tests of its rules.</summary>
    public RoleAppearData Editing => _rad;

    private ToggleGroup Genders => FindChild<ToggleGroup>("sex_info");

    private ToggleGroup Tabs => FindChild<ToggleGroup>("visual_info/lable_bar");

    private int Tab => Tabs.GetSelectedIndex();

    /// <summary>1 for the first gender, 2 for the second.</summary>
    private int Gender => Genders.GetSelectedIndex() + 1;

    private static ObjBehaviour Character => PluginMM.mainRole.GetMainRole();

    protected override void OnInit()
    {
        SetActive("tap4/tb", false);
        SetActive("btn_return2", false);
        _dress_room_builder = AnimDressRoom.Create("create role");
        SetActive("visual_info/tap4", false);
        Genders.SelectItemByIndex(0);
        _rad.gender = 1;
        _select_cloth = 0;
        Wear(StartClothes, (ids, id, color) => (ids.avatar_equip_id, ids.avatar_equip_color) = (id, color));
        Wear(StartShoes, (ids, id, color) => (ids.shoes_equip_id, ids.shoes_equip_color) = (id, color));
        SetActive("visual_info/lable_bar/shizhuang", true);
    }

    /// <summary>
    /// An id missing from the table is still worn, with an empty colour.
    /// </summary>
    private void Wear(int equip_id, Action<RoleItemAppearData, int, string> put) =>
        put(_rad.item_appear_data, equip_id, DB.EquipBase.HasKey(equip_id) ? DB.EquipBase[equip_id].res_color : "");

    protected override void OnShow()
    {
        BaseMM.report.ReportPhase(GamePhase.Show_Create_Role);
        PluginMM.select_role.model.is_create_role_success = false;
        Tabs.SelectItemByIndex(0);
        // The upper bound is exclusive, so the ages are 14 to 17.
        int age = Dice.Range(14, max_age + 1);
        FindChild<Slider>("tap4/sg/broder").Rate = (float)(age - min_age) / (max_age - min_age);
        // Set after the slider so that the exact age stands even if moving the slider reaches
        // OnSlider: its rounding takes 15, a rate of 0.714, to 0.7 and so to 14.
        _rad.age = age;
        UpdateAgeCamera(true);
        UpdateRandom();
        UpdateInfo(false);
        UpdateModel();
    }

    protected override void OnHide()
    {
        if (CameraRoot() is { } root)
        {
            root.SetActive(false);
            for (int i = 1; i <= BodyCameras; i++)
            {
                // Body and Face turn a camera on in finding it, so each has to be turned off again
                // here.
                if (Body(i) is { } body)
                    body.SceneObject.SetActive(false);
                if (Face(i) is { } face)
                    face.SceneObject.SetActive(false);
            }
        }
    }

    protected override void OnTerm()
    {
        if (_dress_room_builder != null)
            Destroy(_dress_room_builder.SceneObject);
        if (Character is not { } role)
            return;
        // Undoes what the editor did to the shared character: the temporary look from UpdateModel,
        // then the turn from OnDrag.
        role.ClearTempApepar();
        if (role.Transform.Find("body") is { } body)
            body.LocalEulerAngles = Vector3.Zero;
    }

    public override bool OnPressBack() => false;

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        // Only the body child turns, so the role's own transform, which the cameras follow, stays
        // still.
        if (Character?.Transform.Find("body") is { } body)
            body.Rotate(new Vector3(0, -360 * UIUtils.CalcTouchRate(from, ti).X, 0));
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_random":
                UpdateRandom();
                UpdateInfo(false);
                UpdateModel();
                break;
            case "btn_start":
                PluginMM.select_role.model.ChangeAppear(_rad);
                PlayHide();
                break;
            // The guarded case has to stand before the plain one: the first press only clears the
            // flag, and the next asks whether to give up.
            case "btn_return2" when _is_close:
                _is_close = false;
                break;
            case "btn_return2":
                SimpleAlert.ShowOkCancel(Lang.GetString("role_giveup_tip"), GiveUp);
                break;
        }
    }

    /// <summary>
    /// Leaves without calling ChangeAppear, so the edited look is not sent.
    /// </summary>
    private void GiveUp()
    {
        PlayHide();
        PluginMM.select_role.ShowSelectPanel();
    }
}
