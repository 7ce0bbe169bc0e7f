/*
 * Fills the right side of the boss screen for the selected boss. UpdateRight settles which tab
 * applies, draws the figure, names, marks and reward groups, and ends with UpdateTime, which
 * OnUpdate then repeats about once a second. The ordinary tab takes its killed mark and countdown
 * from the boss's status, the shadow tab from the times of its windows. The selection, tab index
 * and preview room are fields shared with the rest of the class.
 */
using entity;
using fast_ui;
using mygui;
using room;

// The right side: the chosen boss or its shadow form, its reward groups and the time until it comes back.
public partial class BossMainPanel
{
    private const float PreviewYaw = 10;
    private const int ShadowTab = 1;
    private const int TimeRefreshMs = 1000;

    private bool IsShadowTab => _left_sel_idx == ShadowTab;

    public void UpdateRight()
    {
        // Leaving early without the boss's state also keeps a pending _is_anying for a later
        // refresh.
        if (_sel_wb is not { } w || Model.GetBossInfo(w.id) is not { } state)
            return;

        // A boss without a shadow form is forced to the first tab. Otherwise a pending request
        // switches to the shadow tab once and is cleared, so later refreshes keep the tab the
        // player chose.
        if (w.anying_boss_id == 0)
        {
            _left_sel_idx = 0;
        }
        else if (_is_anying)
        {
            _left_sel_idx = ShadowTab;
            _is_anying = false;
        }

        FindChild<ToggleGroup>("tap_bar").SelectItemByIndex(_left_sel_idx);
        SetActive("shadow", w.anying_boss_id != 0);
        bool s = IsShadowTab;

        // The table may have no such monster: the name is then blank and the preview keeps the
        // figure it had.
        MonsterBase m = DB.MonsterBase[s ? w.anying_boss_id : w.monster_id];
        _room.Adjust.angle_y = PreviewYaw;
        if (m != null)
        {
            RoomUtils.SetAppear(_room, m.res_id);
            RoomUtils.PlayIdle(_room);
        }

        SetText("name_info/text", m?.nick ?? "");
        SetText("name_info/text1", s ? w.anying_level : w.level);
        SetText("name_info/text2", ValueText.Format(Lang.GetString("world_boss_qy"), DB.SceneBase[w.scene_id]?.title ?? ""));
        SetActive("icon_shadow_boss", s);
        SetActive("icon_ordinary_boss", !s);
        // A shadow form counts as gone between its windows, by server time; the ordinary boss goes
        // by its status.
        SetActive("icon_kill", s ? IsShadowOver(state, TimeUtils.GetServerTimeSec()) : state.status == WorldBossDefs.BOSS_STATUS_KILLED);

        FindChild<List>("reward_list").UpdateItems(RewardGroups(w, s), SetRewardItem);
        // Cleared first because UpdateTime writes nothing for an ordinary boss that is not killed,
        // and the countdown of the boss shown before would stay.
        SetText("middle_info/price", "");
        UpdateTime();
    }

    /// <summary>Between the end of one shadow window and the start of the next, in whole server seconds.</summary>
    internal static bool IsShadowOver(BossInfo_cs state, int now) => state.anying_etime < now && now < state.next_anying_stime;

    /// <summary>
    /// The list order is the display order. The shadow tab puts the owner's rewards in front,
    /// giving four groups instead of three, and only that group is marked is_anying.
    /// </summary>
    internal static List<WorldBossReward2> RewardGroups(WorldBossBase w, bool s)
    {
        RoleModel role = PluginMM.role.model;
        List<WorldBossReward2> groups = [];
        if (s)
            groups.Add(Group("world_boss_gs", role.GetCounts(CounterTypeDefs.COUNT_TYPE_ANYING_BOSS_GUISHU), w.owener_rewards_val, true));
        groups.Add(Group("world_boss_js", role.GetCounts(CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_KILL_REWRAD), w.kill_rewards_val, false));
        // A null state does not match the no-limit pattern below, so it takes the counted title
        // with "0".
        PlayCountState plays = PluginMM.play_count.model.GetPlayCntState(PlayDefs.WANFA_ID_WORLDBOSS);
        groups.Add(new WorldBossReward2
        {
            // A play without a daily limit has no count to show.
            title = plays is { total_cnt: 0 }
                ? Lang.GetString("world_boss_cy_free")
                : ValueText.Format(Lang.GetString("world_boss_cy"), GetPlayStateStr(plays)),
            itms = SomeUtils.FormatEquipItems(w.rewards_val),
        });
        groups.Add(Group("world_boss_sh", role.GetCounts(CounterTypeDefs.COUNT_TYPE_WORLD_BOSS_RANK_REWRAD), w.harm_rewards_val, false));
        return groups;
    }

    private static WorldBossReward2 Group(string title_id, Ch_Counter counter, System.Collections.Hashtable items, bool is_anying) => new()
    {
        title = ValueText.Format(Lang.GetString(title_id), GetCounterStr(counter)),
        itms = SomeUtils.FormatEquipItems(items),
        is_anying = is_anying,
    };

    /// <summary>
    /// Left over total, so 2 left of 3 reads "2/3"; a missing counter reads "0".
    /// </summary>
    public static string GetCounterStr(Ch_Counter counter) => counter == null ? "0" : counter.left_cnt + "/" + counter.total_cnt;

    public static string GetPlayStateStr(PlayCountState state) => state == null ? "0" : state.left_cnt + "/" + state.total_cnt;

    public static void SetRewardItem(UINode node, WorldBossReward2 reward)
    {
        // Both backgrounds are set each time, so a node that showed the other kind of group before
        // still comes out right.
        UINodeHelper.SetActive(node, "bg_normal", !reward.is_anying);
        UINodeHelper.SetActive(node, "bg_shadow", reward.is_anying);
        UINodeHelper.SetText(node, "text", reward.title);
        UINodeHelper.SetActive(node, "btn_tips", reward.is_anying);
        node.FindChild("reward_list").list.UpdateItems(reward.itms, EquipUtils.SetEquipItemNoType);
    }

    protected override void OnUpdate()
    {
        // Limits the countdown to one refresh per TimeRefreshMs, however often OnUpdate runs.
        if (TimeUtils.CheckFreq("WorldBossPanel.OnUpdate", TimeRefreshMs))
            UpdateTime();
    }

    public void UpdateTime()
    {
        if (_sel_wb is not { } w || Model.GetBossInfo(w.id) is not { } state)
            return;

        int now = TimeUtils.GetServerTimeSec();
        if (IsShadowTab)
        {
            // Both ends of the gap are exclusive. With a window ending at 1000 and the next
            // starting at 4600, second 1001 shows 3599 seconds left, while 1000 and 4600 show
            // nothing.
            SetText("middle_info/price", IsShadowOver(state, now) ? Countdown(state.next_anying_stime - now) : "");
        }
        else if (state.status == WorldBossDefs.BOSS_STATUS_KILLED)
        {
            // This stamp is compared as a date and time rather than in whole seconds; the cast
            // below drops the fraction, so 89.7 seconds counts as 89.
            TimeSpan left = TimeUtils.GetTimeFromStamp(state.next_open_stamp) - TimeUtils.GetServerTimeAsDateTime();
            SetText("middle_info/price", Countdown((int)left.TotalSeconds));
        }
    }

    private static string Countdown(int seconds) =>
        ValueText.Format(Lang.GetString("world_boss_djs"), TimeUtils.Format_Time_By_Seconds(seconds, true));
}
