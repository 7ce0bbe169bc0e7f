/*
 * Lets the player choose a multiplier and one of three modes before starting a stage. SetInfo has
 * to supply the stage, because UpdateUI does nothing without it. OnShow requests the subline info
 * when the model has none, and the model's change event runs UpdateUI again to fill the rest. The
 * start button stores the mode, then enters the stage, or only refreshes the main panel when the
 * player is already inside one.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Starting a run: the reward multiplier, limited by the boss's cap and the tickets, and how the result screen goes on.</summary>
public class SublineTzPanel : MyPanel
{
    private static readonly int[] Modes = [1, 2, 3];

    private int _sel_id;
    private TollgateBase _sel_tol;
    private int _scene_id;

    public SublineTzPanel() : base("single/single_multiplel_tips")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
        Model.SublineInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static SublineModel Model => PluginMM.subline.model;

    private static bool InStage => PluginMM.scene.model.scene_base?.scene_sort_id == SceneDefs.SCENE_SORT_ID_TOLLGATE;

    public void SetInfo(TollgateBase tgb, int scene_id) => (_sel_tol, _scene_id) = (tgb, scene_id);

    protected override void OnInit() => FindChild<ToggleGroup>("info1/content")._allow_empty = true;

    protected override void OnShow()
    {
        _sel_id = Model.set_auto_mode;
        if (Model.subline_info == null)
            Model.RequestSublineInfo();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!has_show || _sel_tol == null)
            return;

        SetText("title/Text", ValueText.Format(Lang.GetString("subline_tz_tip"), DB.MonsterBase[_sel_tol.boss_id]?.nick));
        NumberInput times = FindChild<NumberInput>("input_bar");
        times.MinValue = 1;
        // Until the info is there, only the title and the lower bound are set.
        if (Model.subline_info == null)
            return;

        int tickets = SublineControl.Tickets(_sel_tol);
        // The smaller of the two limits wins: 5 times and 3 tickets allow 3. With 0 tickets the
        // Max below still gives 1, so the range never falls under MinValue. Each update also puts
        // the value back to this maximum.
        int allowed = Math.Min(Model.GetTolTimes(_sel_tol.boss_id), tickets);
        times.MaxValue = Math.Max(1, allowed);
        times.Value = Math.Max(1, allowed);

        if (_sel_id == 0)
            _sel_id = 1;
        FindChild<List>("info1/content").UpdateItems(Modes, SetModeInfo);
        FindChild<ToggleGroup>("info1/content").SelectItemByData(_sel_id);
        SetText("btn_start/Text", InStage ? Lang.GetString("btn_ok") : Lang.GetString("subline_start") + "(" + tickets + ")");
    }

    private static void SetModeInfo(UINode node, int mode)
    {
        UINodeHelper.SetActive(node, "bg", true);
        UINodeHelper.SetText(node, "Text", Lang.GetString("subline_auto" + mode));
    }

    protected override void OnChanged(string id)
    {
        // An empty selection fails the type test, so _sel_id keeps the last mode.
        if (id == "content" && FindChild<ToggleGroup>("info1/content").GetSelectedData() is int mode)
            _sel_id = mode;
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_tips")
        {
            UIManager.ShowPanel<SublineTipPanel>().SetContent(Lang.GetString("subline_times_tip2"), true);
            return;
        }
        if (id != "btn_start")
            return;

        // The group may be empty; that is stored as 0, which UpdateUI turns into mode 1 on the
        // next show.
        Model.set_auto_mode = FindChild<ToggleGroup>("info1/content").GetSelectedData() is int mode ? mode : 0;
        if (InStage)
        {
            UIManager.FindPanel<SublineMainUIPanel>()?.UpdateUI();
        }
        else
        {
            Model.EnterSubline(_sel_tol.id, _scene_id, FindChild<NumberInput>("input_bar").Value);
            Model.first_times = 0;
        }
        PlayHide();
    }
}
