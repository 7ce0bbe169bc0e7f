/*
 * Runs the monster tab: the overview, the buttons, the figure's room and the periodic refresh of
 * the list's look. The constructor subscribes to the model, so a change in its info reaches
 * UpdateUI and new activations reach OnActMonster. OnShow draws what the model already holds and
 * then requests the current info. The fields _book_id and _selected link the pages: list taps set
 * them, the buttons act on _book_id, and OnUpdate draws frames from _selected.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The monster tab of the collection book: the whole book's progress, the books by scene under common monsters and bosses, and
/// an activated book's figure, level and bonuses. A met book is activated by a tap; one not met yet tells how to meet it.
/// </summary>
public partial class TjMonsterLogic : UILogic
{
    private const string UpdateRate = "TjMonsterLogic.OnUpdate";
    private const int UpdateEveryMs = 200;
    private const float FigureTurn = 20;
    private const string Percent = "<size=50>%</size>";

    private int _book_id;
    /// <summary>
    /// The item node drawn with a frame, or null for none. OnPreChange cancels taps on this node,
    /// so it must be cleared whenever its book should be open to choosing again.
    /// </summary>
    private UINode _selected;
    private bool _default_select = true;
    private int _select_id;
    private GuiAppearRoom _room;

    public TjMonsterLogic()
    {
        Model.InfoChangeEvent.AddLisenter(UpdateUI);
        Model.MonsterActEvent.AddLisenter(OnActMonster);
    }

    private static TujianModel Model => PluginMM.tujian.model;

    protected override void OnInit()
    {
        _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild<RawImage>("detail_info/middle_info/model"));
        // Gives the figure its starting angle; drags on the model turn it from there.
        RoomUtils.RotateY(_room, FigureTurn);
    }

    protected override void OnShow()
    {
        // Drawn before the request, so the tab shows the data at hand, or blanks when there is
        // none.
        UpdateOverview();
        Model.SendGetMonsterInfo();
    }

    protected override void OnHide() => _selected = null;

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "model")
            RoomUtils.RotateY(_room, from, ti);
    }

    protected override void OnUpdate()
    {
        // The walk over all groups and items below is limited to one pass per 200 ms.
        if (!TimeUtils.CheckFreq(UpdateRate, UpdateEveryMs))
            return;
        UINode groups = Groups;
        for (int i = 0; i < groups.ChildCount; i++)
        {
            // A group out of view has not been filled yet.
            UINode group = groups.GetChild(i);
            if (group.FindChild("pic_arrow", raise_error: false) is not { } arrow || group.FindChild("info_list", raise_error: false) is not { } items)
                continue;
            // The group's is_on is the single source for both arrow and visibility, so code that
            // opens a group only has to set that.
            bool open = group.is_on;
            UINodeHelper.SetSprite(arrow, open ? "common/pic_extent2" : "common/pic_extent");
            items.SetActive(open);
            for (int j = 0; j < items.ChildCount; j++)
            {
                UINode item = items.GetChild(j);
                // Only items whose state differs from _selected are touched. With _selected null,
                // any item still on is switched off.
                if (item.is_on != (item == _selected))
                    BookFrame.Set(item, item == _selected);
            }
        }
    }

    /// <summary>Closes the monster's story when a press lands anywhere else.</summary>
    public void ClickSelf(string id)
    {
        if (FindChild("detail_info/intro_tips", raise_error: false) is { } tip && tip.GetActive() && id != "pic" && id != "intro_tips")
            tip.SetActive(false);
    }

    /// <summary>
    /// The list goes first because its first run may pick the sub-tab and start the preselection;
    /// after that only the visible page is redrawn.
    /// </summary>
    public void UpdateUI()
    {
        UpdateList(false);
        if (FindChild("overview").GetActive())
            UpdateOverview();
        if (FindChild("detail_info").GetActive())
            ShowMonster(_book_id);
    }

    public void UpdateOverview()
    {
        SetActive("overview", true);
        SetActive("detail_info", false);
        // Hidden first and shown again further down only if there is something to activate or
        // collect, so the early returns leave it off.
        SetActive("overview/btn_blue1", false);
        MonsterBookInfo info = Model.monster_info;
        // Before the info has arrived the fields are blanked and the bar set to zero, so no old
        // figures remain.
        if (info == null)
        {
            foreach (string path in (string[])["overview/text1", "overview/info1/value", "overview/info2/text1/text", "overview/info2/text_zhanli"])
                SetText(path, "");
            FindChild<ClipSlider>("overview/info1/progress_bar").Value = 0;
            return;
        }

        int rows = DB.MonsterBookBase.Values.Count();
        SetText("overview/text1", Lang.GetString("tujian_sj", info.total_num, rows));
        SetText("overview/info2/text1/text", Lang.GetString("tujian_dj", info.total_level, Model.GetSumLevel()));
        SetText("overview/info2/text_zhanli", Lang.GetString("tujian_zl", info.fight_capacity));
        // The bar measures books counted in total_num against rows in the table, and an empty
        // table gives 0.
        float fill = rows == 0 ? 0 : (float)info.total_num / rows;
        FindChild<ClipSlider>("overview/info1/progress_bar").Value = fill;
        // Because the value is cut, 999 of 1000 shows 99, and 100 appears only when the bar is
        // full.
        SetText("overview/info1/value", PercentText(fill));

        // Activation comes before collecting: when both are possible the button offers jh, and lq
        // follows at a later redraw once nothing is left to activate.
        string data = Model.HasActive(0) ? "jh" : Model.HasReward(0) ? "lq" : null;
        if (data == null)
            return;
        SetActive("overview/btn_blue1", true);
        // The word is stored on the button and read back in OnClick, so the tap does what the
        // label said when it was drawn.
        SetData("overview/btn_blue1", data);
        SetText("overview/btn_blue1/Text", Lang.GetString(data == "jh" ? "tujian_jh" : "tujian_lq"));
    }

    /// <summary>A fraction as a whole per cent, cut towards zero.</summary>
    public static string PercentText(float fill) => ((int)(fill * 100)).ToString() + Percent;

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_blue1":
                // Both requests are sent with 0 in place of a book id, matching the checks in
                // UpdateOverview that brought the button up.
                if (cur_event_data.sender.FindData<string>() == "jh")
                    Model.SendActive(0);
                else if (cur_event_data.sender.FindData<string>() == "lq")
                    Model.SendFetReward(0);
                break;
            case "btn_get":
                Model.SendFetReward(_book_id);
                break;
            case "btn_overview":
                SetActive("overview", true);
                SetActive("detail_info", false);
                // Without this, OnPreChange would cancel a tap on the same book and its detail
                // could not be reopened from the overview. OnUpdate then removes the frame.
                _selected = null;
                break;
            case "btn_search":
                UIManager.ShowPanel<TjMonsterRewardPanel>();
                break;
            case "btn_go":
                // The collection panel closes afterwards in every case, even when no place was
                // found for the monster.
                GoToMonster(_book_id);
                UIManager.HidePanel<TujianPanel>();
                break;
            case "btn_intro":
                ToggleIntro();
                break;
        }
    }

    private void ToggleIntro()
    {
        UINode tip = FindChild("detail_info/intro_tips");
        bool open = !tip.GetActive();
        tip.SetActive(open);
        // The texts are filled only on opening, and a book id without a row opens the tip with its
        // texts unchanged.
        if (!open || !DB.MonsterBookBase.HasKey(_book_id))
            return;
        MonsterBookBase row = DB.MonsterBookBase[_book_id];
        UINodeHelper.SetText(tip, "text1", MonsterName(row.monster_id));
        UINodeHelper.SetText(tip, "text2", row.monster_biography);
    }

    public static string MonsterName(int monster_id) => DB.MonsterBase.HasKey(monster_id) ? DB.MonsterBase[monster_id].nick : "";

    /// <summary>A common monster is walked to where it lives; a boss is reached through its book's way in.</summary>
    public static void GoToMonster(int book_id)
    {
        if (!DB.MonsterBookBase.HasKey(book_id))
            return;
        MonsterBookBase row = DB.MonsterBookBase[book_id];
        // Every sort other than the common one takes this way, with the action and its parameter
        // read from the book's row.
        if (row.sort_id != MonsterBookDefs.SORT_ID_COMMON)
        {
            PluginMM.play.DoAction(row.action_type, [row.action_param]);
            return;
        }
        // A monster living in several places is sought at the first one the table yields.
        SceneAoi aoi = DB.SceneAoi.Values.FirstOrDefault(place => place.class_id == row.monster_id);
        // With no place listed, the failure is logged and no walk begins.
        if (aoi == null)
        {
            EngineLog.Error(string.Format("sceneaoi class i={0} not found", row.monster_id));
            return;
        }
        PluginMM.autoPlay.StartAutoMoveToPos(aoi.scene_id, new Vector3(aoi.x, aoi.y, 0), 1, false, 0, null);
    }

    /// <summary>
    /// The dot is judged by its parent's name, and a dot under any other parent is switched off.
    /// For btn_get the check is made with 0, not with the open book's id.
    /// </summary>
    protected override void OnRedFlag(UINode node) => node.SetActive(node.parent.name switch
    {
        "btn_get" => Model.HasReward(0),
        "monster" => Model.HasActOrReward(MonsterBookDefs.SORT_ID_COMMON),
        "boss" => Model.HasActOrReward(MonsterBookDefs.SORT_ID_BOSS),
        _ => false,
    });
}
