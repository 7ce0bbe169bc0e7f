/*
 * Lets the player pick a difficulty scene of the zone and checks sunlight and level before asking
 * to enter. OnShow requests fresh zone info and draws what the model already holds; later info or
 * bag changes run UpdateUI again. UpdateUI loads the scene list and default choice once per
 * opening, then UpdateSelScene fills the card, which the up and down buttons also redraw. TryEnter
 * reads the same choice through Chosen and ends in Enter, directly or after a confirmation.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The way into the shadow zone: choose a difficulty, see the sunlight gauge, the drinks and the elite drops, enter.</summary>
public class AnyingMainPanel : MyPanel
{
    private const int TooHighFar = 21;

    /// <summary>The zone's base scene; its own id or its <c>parent_id</c> ties the difficulty scenes together.</summary>
    private int _scene_id;

    private List<int> _scene_ids;

    /// <summary>The chosen difficulty's index in <see cref="_scene_ids"/>; -1 before the default is chosen.</summary>
    private int _sel_idx = -1;

    public AnyingMainPanel() : base("shadow_world/shadow_world_panel")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Model.AnyingInfoChangeEvent.AddLisenter(UpdateUI);
        // The drink count comes from the bag, so a bag change has to redraw the panel too.
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(UpdateUI);
    }

    private static AnyingModel Model => PluginMM.anying.model;

    private static int Level => PluginMM.role.model.role?.level ?? 0;

    /// <summary>
    /// Null while the list is missing or empty or the index is outside it, so callers need only
    /// this one check.
    /// </summary>
    private SceneBase Chosen => _scene_ids is { Count: > 0 } ids && _sel_idx >= 0 && _sel_idx < ids.Count ? DB.SceneBase[ids[_sel_idx]] : null;

    public void SetSceneId(int scene_id) => _scene_id = scene_id;

    protected override void OnShow()
    {
        Model.RequestGetAyInfo();
        // Resetting both makes UpdateUI fetch the scenes again and choose by the player's present
        // level; redraws while the panel is open keep the player's own choice.
        _sel_idx = -1;
        _scene_ids = null;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Until the info names a scene that has a table row, nothing is drawn and _scene_ids stays
        // null, which also keeps the arrows and entry inactive.
        if (!has_show || Model.ay_info is not { scene_id: not 0 } info || DB.SceneBase[info.scene_id] is not { } zone)
            return;

        _scene_id = info.scene_id;
        SetImage("map_info/pic_map", zone.small_res2);
        SetText("map_info/tips/Text", ValueText.Format(Lang.GetString("anying_title"), zone.title));
        _scene_ids ??= Model.GetSceneIdsBySceneId(_scene_id);
        // FindIndex gives -1 when no range holds the player's level, and Max turns that into the
        // first scene. With ranges 40~60 and 61~80, level 65 gives index 1 and level 90 gives 0.
        if (_sel_idx == -1)
            _sel_idx = Math.Max(0, _scene_ids.FindIndex(id => DB.SceneBase[id] is { } scene && FitsLevel(scene)));

        SetText("exp_bar/text", "(" + info.sunning + "/" + info.sunning_max + ")");
        // The cast avoids integer division: 30 of 120 fills 0.25, not 0. A maximum of zero shows
        // an empty bar, and the clamp holds a gauge above its maximum at full.
        FindChild<ClipSlider>("info2/exp_bar/img").SetValues(0, info.sunning_max == 0 ? 0 : Math.Clamp((float)info.sunning / info.sunning_max, 0, 1));
        int drinks = PluginMM.equip.model.GetEquipNumByTableId(AnyingControl.DrinkId);
        SetText("info2/text", ValueText.Format(Lang.GetString("anying_left_cnt"), drinks));
        SetText("left_count", ValueText.Format(Lang.GetString("anying_xy_tip"), info.jym_drop_num + "/" + info.jym_drop_num_max));
        UpdateSelScene();
    }

    /// <summary>The scene's level range, in red for a player below it and in grey for one above it.</summary>
    public static string LevelRange(SceneBase scene, int level)
    {
        // Both ends belong to the range: for 40~60, level 39 is red, 40 and 60 are plain, and 61
        // is grey.
        string range = scene.tj_level_min + "~" + scene.tj_level_max;
        if (level < scene.tj_level_min)
            return "<color=red1>Lv." + range + "</color>";
        return level > scene.tj_level_max ? "<color=gray1>Lv." + range + "</color>" : "Lv." + range;
    }

    private static bool FitsLevel(SceneBase scene) => scene.tj_level_min <= Level && Level <= scene.tj_level_max;

    private void UpdateSelScene()
    {
        if (Chosen is not { } scene)
            return;

        UINode card = FindChild("scroll_rect_card");
        UINodeHelper.SetText(card, "Text1", Lang.GetString("anying_nandu") + scene.difficulty);
        UINodeHelper.SetText(card, "Text2", LevelRange(scene, Level));
        // The second value is the use over one whole interval, the scene's rate times the
        // interval.
        UINodeHelper.SetText(card, "Text3", ValueText.Format(Lang.GetString("anying_xh_tip"), AnyingZoneDefs.SUNNING_CONSUME_INTERVAL, AnyingZoneDefs.SUNNING_CONSUME_INTERVAL * scene.sunning_consume));
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            // The guards on both arrows keep the index inside the list; a tap at either end
            // matches no case and does nothing.
            case "btn_up" when _sel_idx > 0:
                _sel_idx--;
                UpdateSelScene();
                break;
            case "btn_down" when _scene_ids != null && _sel_idx < _scene_ids.Count - 1:
                _sel_idx++;
                UpdateSelScene();
                break;
            case "btn_tips":
                SimpleAlert2.ShowHelp(Lang.GetString("anying_help_tip"));
                break;
            case "btn_go":
                TryEnter();
                break;
            case "btn_add":
                PluginMM.anying.AddDrinks();
                break;
            case "btn_shop":
                PluginMM.shop.ShowMainPanel(ShopType.Anying, 0);
                break;
            case "btn_bag":
                PluginMM.equip.ShowEquipPanel(true);
                break;
        }
    }

    private void TryEnter()
    {
        if (Model.ay_info is not { } info || Chosen is not { } scene)
            return;
        // Sunlight is checked before level, so a player lacking both sees only the sunlight tip. A
        // level below the range refuses entry, while one above it only asks for confirmation.
        if (info.sunning < 1)
        {
            BaseMM.notice.ShowTip(Lang.GetString("anying_no_tip"));
            return;
        }

        if (Level < scene.tj_level_min)
        {
            BaseMM.notice.ShowTip(Lang.GetString("anying_enter_tip"));
            return;
        }

        // The confirmation keeps this id instead of reading Chosen again, so a choice changed
        // while the box is open does not alter the scene entered.
        int scene_id = scene.id;
        if (Level > scene.tj_level_max)
        {
            // With a top level of 60, levels 61 to 80 get the ordinary warning and 81 upwards the
            // other one.
            string text = Lang.GetString(Level - scene.tj_level_max >= TooHighFar ? "anying_level_tip2" : "anying_level_tip");
            SimpleAlert.Show(text, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), () => Enter(scene_id), PanelDepth.SysAlert);
            return;
        }

        Enter(scene_id);
    }

    /// <summary>
    /// The entry message is not sent directly but handed to RequestEnterPk as a callback, with the
    /// same scene id in both.
    /// </summary>
    private static void Enter(int scene_id) => PluginMM.global_pk.model.RequestEnterPk(
        scene_id, () => PluginApp.network.SendProto(new C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA { dst_scene_id = scene_id }), 0, 0);
}
