/*
 * Decides what a name plate shows and writes it into the plate's nodes. GetHeadInfoMask,
 * GetShowTask and GetShowIcon work out the name and bar, the quest mark and the revival icon from
 * the object's state. Redraw hands SetNodeInfo to the light graphic, and it applies those answers
 * when the plate is dirty. A name with an expiry time also starts a countdown, which marks the
 * plate dirty again at every step until the time is reached.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;

// What a plate shows.
public partial class HeadInfo
{
    /// <summary>
    /// These are bits and may be joined: 3 shows name and bar, 0 shows neither.
    /// </summary>
    public const int ShowsName = 1;
    public const int ShowsHpBar = 2;

    // The quest marks of an NPC.
    private const int NoQuest = 1;
    /// <summary>
    /// The quest numbers must agree with GetHeadTaskState, whose result is cast to int and compared
    /// with them.
    /// </summary>
    private const int CanAccept = 2;
    private const int UnderWay = 3;
    private const int CanDeliver = 4;

    private const int ReliveIcon = 10050036;
    private const int CountdownStepMs = 1000;

    internal bool IsCountingDown => _time_tk is { IsRunning: true };

    /// <summary>Whether the plate was last drawn with a quest mark.</summary>
    internal bool ShowsQuestMark { get; private set; }

    /// <summary>
    /// The tests go from special to general, and the first that fits decides, so their order is
    /// part of the rule.
    /// </summary>
    public static int GetHeadInfoMask(ObjBehaviour obj)
    {
        ObjData data = obj != null ? obj.Data : null;
        if (data is { aoi_type: AOI_OBJECT_TYPE_ID_TRANSMIT } or { IsServerTransfer: true })
            return ShowsName;
        if (data?.appear is not FighterAppearData fighter || (data.IsMonster && obj.IsDead))
            return 0;

        bool is_hurt = data.hp != fighter.max_hp;
        bool names_on = PluginMM.role.IsNickVisible();
        // Being hurt shows the character's own plate even with names switched off.
        if (obj.IsMainRole)
            return is_hurt ? ShowsName | ShowsHpBar : names_on ? ShowsName : 0;
        // An object with a master shows at most a name, and that only while its master is selected
        // and is not the main role.
        if (data.master_aoi_id >= 1)
            return MasterOf(data) is { IsMainRole: false } master && master.GetSelectState() != SelectionState.None ? ShowsName : 0;

        // With names off, only a selected object goes on. With names on, an unselected monster
        // gets name and bar when hurt, and nothing at full hit points, while an unhurt player
        // still gets the name.
        bool is_selected = obj.GetSelectState() != SelectionState.None;
        if (!is_selected && !names_on)
            return 0;
        if (obj.IsFighter && (is_hurt || is_selected))
            return ShowsName | ShowsHpBar;
        return is_selected || data.aoi_type is AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_NPC ? ShowsName : 0;
    }

    public static int GetShowTask(ObjBehaviour obj)
    {
        TaskModel quests = PluginMM.task.model;
        return obj != null && obj.Data.aoi_type == AOI_OBJECT_TYPE_ID_NPC
            && quests.GetTaskListByNpc(obj.Data.sceneaoi_id) is { Count: > 0 } list
            ? (int)quests.GetHeadTaskState(list, out _)
            : NoQuest;
    }

    /// <summary>
    /// The result is a texture number, or 0 for no icon.
    /// </summary>
    public static int GetShowIcon(ObjBehaviour obj) =>
        obj != null && obj is { Data.aoi_type: AOI_OBJECT_TYPE_ID_PLAYER, IsMainRole: false, IsDead: true }
        && PluginMM.relive.IsEnReliverPlayer(obj, false) ? ReliveIcon : 0;

    /// <summary>In a light graphic, looking a node up shows it and its parents. So each part is filled first and hidden last.</summary>
    public void SetNodeInfo(UINode node, ObjBehaviour target)
    {
        int mask = GetHeadInfoMask(target);
        // A mask other than 0 proves that the target and its data exist; the mask is 0 for a null
        // target, so it must be tested first.
        bool is_enemy = mask != 0 && PluginMM.mainRole.GetCampType(target.Data) == ObjCampType.Enemy;
        bool has_name = (mask & ShowsName) != 0 && target.Data.appear != null;
        if (has_name)
            UINodeHelper.SetText(node, "name_info/name/nick", NameLine(target, is_enemy));
        UINodeHelper.SetActive(node, "name_info/name/nick", has_name);

        if ((mask & ShowsHpBar) != 0)
        {
            UINodeHelper.SetSprite(node, "hp_bar/bar", is_enemy ? "head_info/img_pet_blood3" : "head_info/img_pet_blood1_green");
            node.FindChild<ClipSlider>("hp_bar/bar").SetValues(0, ObjUtils.GetHpRate(target.Data));
        }

        UINodeHelper.SetActive(node, "hp_bar", (mask & ShowsHpBar) != 0);

        int quest = GetShowTask(target);
        // A quest under way shares its picture with one ready to deliver and differs by being
        // grey. NoQuest gives null, which hides the mark.
        string quest_mark = quest switch { CanDeliver or UnderWay => "icon_npc2", CanAccept => "icon_npc1", _ => null };
        SetMark(node, "icons", quest_mark, quest == UnderWay);
        ShowsQuestMark = quest_mark != null;
        SetMark(node, "skill_icon", GetShowIcon(target) is > 0 and int icon ? icon.ToString() : null, false);
        // UpdateInfo refreshes this flag before it calls Redraw.
        UINodeHelper.SetActive(node, "icons_shadow_boss_reward", _has_gs_buffer);
    }

    private static void SetMark(UINode node, string holder, string texture, bool is_grey)
    {
        if (texture != null)
        {
            UINodeHelper.SetTexture(node, holder + "/icon", texture);
            // Set both ways, since the same node may have been grey at the last drawing.
            node.FindChild(holder + "/icon").graphic.SetShowType(is_grey ? GraphicShowType.Gray : default);
        }

        UINodeHelper.SetActive(node, holder, texture != null);
    }

    internal string NameLine(ObjBehaviour target, bool is_enemy)
    {
        ObjAppearData appear = target.Data.appear;
        // The cast relies on the main role's appearance being RoleAppearData. Math.Max lifts a
        // gender below the constant for a man up to it.
        string nick = target.IsMainRole && PluginMM.plugin_loader.model.is_crate_nick
            ? PluginLoaderModel.GetDefaultNick(Math.Max(((RoleAppearData)appear).gender, CharacterDefs.CHARACTER_GENDER_MAN))
            : appear.nick;
        string name = SomeUtils.SetColor(PlayerText.Plain(ChatText.BoundName(nick)), is_enemy ? "red2" : "white1");
        // An expiry of 0 means that the name has none; otherwise it is a server time in seconds.
        if (appear.disappear_time == 0)
            return name;

        int left = appear.disappear_time - TimeUtils.GetServerTimeSec();
        _time_tk ??= new Task(true);
        // The redraws that the countdown causes come through here too, so a running one is left
        // alone and the plate has one at a time.
        if (left > 0 && !_time_tk.IsRunning)
            _time_tk.Start(_NickTime(appear.disappear_time));
        return name + "\n" + TimeUtils.Format_Time_By_Seconds(left, true);
    }

    private IEnumerator _NickTime(int time_stmp)
    {
        // Waits before it tests, so the plate is marked once more after the time is reached. With
        // 2 seconds left it is marked at 1 and at 0, and then the loop ends.
        do
        {
            yield return CountdownStepMs;
            SetDirty();
        }
        while (time_stmp > TimeUtils.GetServerTimeSec());
    }
}
