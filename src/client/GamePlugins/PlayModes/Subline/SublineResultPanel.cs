/*
 * Shows the result held by the model and leads on to the next run or out of the stage. The
 * constructor picks the layout from that result, and UpdateUI fills it with ShowWin or with the
 * list of ways to grow stronger. After a win, set_auto_mode decides whether the button waits for
 * the player or _ContinueTime counts down and enters by itself. EnterNextSuline is called with
 * false where only the next difficulty is needed for a label, and with true to go on.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The end of a run: what was won and the boss book's progress, or after a loss ways to grow stronger; then quit or go on.</summary>
public class SublineResultPanel : MyPanel
{
    private const string BookGainEffect = "520079";
    private const string RewardEffect = "520080";
    private const int CountdownFrom = 5;
    private const int SecondMs = 1000;

    /// <summary>The player chose: a countdown that is still running must not enter by itself.</summary>
    private bool _is_click;

    /// <summary>
    /// The layout is chosen before the instance exists, which is why IsWin is static. The model's
    /// result must therefore be stored before the panel is created; without one, the lose layout is
    /// taken.
    /// </summary>
    public SublineResultPanel() : base(IsWin ? "single/single_result_win" : "single/single_result_lose")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _dont_auto_close = true;
    }

    private static SublineModel Model => PluginMM.subline.model;

    private static bool IsWin => PluginMM.subline.model.result is { result: TollagteDefs.RESULT_WIN };

    protected override void OnShow()
    {
        PluginMM.autoPlay.StopScenePlay(true);
        UpdateUI();
    }

    private void UpdateUI()
    {
        SceneBase stage = PluginMM.scene.model.scene_base;
        M2C_TOLLGATE_RESULT result = Model.result;
        // Without a stage, or with a result that is neither a win nor a loss, nothing is filled
        // in.
        if (stage == null || result == null || result.result is not (TollagteDefs.RESULT_FAIL or TollagteDefs.RESULT_WIN))
            return;

        bool won = result.result == TollagteDefs.RESULT_WIN;
        MonsterBase boss = DB.MonsterBase[Model.GetBossIdBySceneId(stage.id)];
        // Also serves as the path prefix below, so the boss head and stage text go into the title
        // that is visible.
        string title = won ? "title_win" : "title_lose";
        SetActive("title_win", won);
        SetActive("win", won);
        SetActive("title_lose", !won);
        SetActive("lose", !won);
        EquipUtils.SetBossHead(FindChild(title + "/boss_head"), boss?.pic_id);
        SetText(title + "/text_dill", stage.title + " " + stage.difficulty);
        if (won)
            ShowWin(result, boss, Model.GetTolBySceneId(stage.id));
        else
            FindChild<List>("lose/content").UpdateItems(DBUtils.GetRandomStrongWayBaseList(), SetStrongWay);
    }

    private static void SetStrongWay(UINode node, StrongWayBase row)
    {
        UINodeHelper.SetSprite(node, "icon", "common/" + row.res_id);
        UINodeHelper.SetText(node, "text", row.intro);
    }

    private void ShowWin(M2C_TOLLGATE_RESULT result, MonsterBase boss, TollgateBase tol)
    {
        SetText("win/text_odds", ValueText.Format(Lang.GetString("subline_reward_times"), result.reward_multi));
        // Stays 0 when the boss is unknown, which leaves the book's bar empty.
        float rate = 0;
        if (boss != null)
            SetText("koow_info/level", PluginMM.tujian.model.GetLevelStr(boss.id, result.tj_level, result.tj_exp, out rate, true));
        FindChild<ClipSlider>("progress_bar_orange/img").SetValues(0, rate);
        // The effect marks a real gain: experience going from 40 to 55 plays it, an unchanged
        // value does not.
        if (result.tj_exp != result.old_tj_exp)
            UIEffectManager.PlayEffect(FindChild("progress_bar_orange"), BookGainEffect);

        SetActive("win/price1", true);
        SetActive("win/price", true);
        if (tol != null)
        {
            int tickets = SublineControl.Tickets(tol);
            SetText("win/price2/Text", Lang.GetString("subline_remain") + SomeUtils.GetEquipIconRichTxt(tol.need_equip_id) + tickets);
        }

        // Mode 0 only labels the button with the next difficulty and waits for a click; the higher
        // modes start the countdown.
        if (Model.set_auto_mode < 1)
        {
            PluginMM.subline.EnterNextSuline(false, out int dif);
            SetText("btn_continue/Text", Lang.GetString("subline_continue") + Lang.GetString("subline_dif") + dif);
        }
        else
        {
            StartTask("SublineResultPanel", _ContinueTime());
        }
        ShowRewards(result.rewards ?? []);
    }

    private void ShowRewards(Dictionary<int, int> rewards)
    {
        // Silver and pet experience have their own fields, so they are taken out before the item
        // list is built and do not appear there too. Take removes them from the dictionary it is
        // given, which is the result's own when that has rewards. With 500 silver and one item,
        // the box shows the item and the silver field shows 500.
        int silver = Take(rewards, EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
        int petExp = Take(rewards, EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP);
        FindChild<List>("win/box").UpdateItems(SomeUtils.FormatEquipItems(rewards), SetReward);
        // An amount below 1 leaves the icon alone, without a number.
        SetText("win/price/Text", SomeUtils.GetEquipIconRichTxt(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP) + (petExp < 1 ? "" : petExp.ToString()));
        SetText("win/price1/Text", SomeUtils.GetEquipIconRichTxt(EquipDefs.VIRTUAL_EQUIP_ID_SILVER) + (silver < 1 ? "" : silver.ToString()));
    }

    private static int Take(Dictionary<int, int> rewards, int item) => rewards.Remove(item, out int amount) ? amount : 0;

    private static void SetReward(UINode node, EquipItem item)
    {
        EquipUtils.SetTitleEquipInfo1(node, item);
        UIEffectManager.PlayEffect(node, RewardEffect);
    }

    private IEnumerator _ContinueTime()
    {
        // Cleared at the start, so a click from an earlier countdown cannot block this one.
        _is_click = false;
        int sum = CountdownFrom;
        PluginMM.subline.EnterNextSuline(false, out int dif);
        string label = Lang.GetString("subline_continue");
        // A difficulty of 0 means there is no next stage to name, so no countdown runs and nothing
        // is entered without a click.
        if (dif == 0)
        {
            SetText("btn_continue/Text", label);
            yield break;
        }

        label += Lang.GetString("subline_dif") + dif;
        SetText("btn_continue/Text", label + "(" + sum + ")");
        // Counts down before it waits: the label reaches 4 before the first yield, and the yields
        // come at 4, 3, 2 and 1. At 0 the loop ends without another wait.
        while (true)
        {
            sum--;
            SetText("btn_continue/Text", label + "(" + sum + ")");
            if (sum == 0)
                break;
            yield return SecondMs;
        }

        // The loop does not watch for clicks, so the flag is read here, at the last moment before
        // entering.
        if (!_is_click)
            PluginMM.subline.EnterNextSuline(true, out _);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_quit")
        {
            // Leaving also has to hold back a running countdown, which would otherwise enter the
            // next stage.
            _is_click = true;
            PluginMM.scene.model.SendMoveToLast();
            PlayHide();
            return;
        }
        if (cur_event_data.sender.FindData<StrongWayBase>() is { } way)
        {
            PluginMM.play.DoAction(way.action_type, []);
            return;
        }
        // Any sender with data ends here, so the buttons compared by id below must not carry data
        // themselves.
        if (cur_event_data.sender.data is { } data)
        {
            SomeUtils.ShowEquipTip(data);
            return;
        }
        if (id == "btn_continue")
        {
            // A countdown that is still running must not send a second entry.
            _is_click = true;
            PluginMM.subline.EnterNextSuline(true, out _);
        }
        else if (id == "btn_search" && PluginMM.scene.model.scene_base is { } stage)
        {
            PluginMM.subline.ShowMbKnowTip(Model.GetBossIdBySceneId(stage.id));
        }
    }
}
