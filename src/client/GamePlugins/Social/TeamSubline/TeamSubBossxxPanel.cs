/*
 * Shows one boss's mechanics as tabs, with the text and background of the selected one. SetBoss
 * must be called before the panel is shown, because OnShow builds the tabs from the stored id and
 * nothing redraws when the id changes. OnShow and OnChanged both set _select_method_id and then
 * call Draw.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>A boss's mechanics, one tab for each, so that a team knows what it will face.</summary>
public sealed class TeamSubBossxxPanel : MyPanel
{
    private const string Tabs = "skill_icon/content";

    private int _select_method_id;
    private int _boss_id;

    public TeamSubBossxxPanel() : base("mulit_stage/boss_skill")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
    }

    public void SetBoss(int boss_id) => _boss_id = boss_id;

    /// <summary>The boss's name and, after the colon, the dungeon it guards.</summary>
    public static string BossTitle(MonsterBase boss)
    {
        if (boss == null)
            return "";
        TeamTargetBase target = DB.TeamTargetBase.Values.FirstOrDefault(row => row.monster_id == boss.id);
        // Without a target for the boss, its own name is repeated after the colon, so the title is
        // never left half empty.
        return boss.nick + "：" + (target?.title ?? boss.nick);
    }

    private MonsterBase Boss => _boss_id > 0 ? DB.MonsterBase[_boss_id] : null;

    protected override void OnShow()
    {
        // The panel may have shown another boss before; resetting the choice makes the first
        // mechanic of this one the selected tab.
        _select_method_id = 0;
        int[] methods = Boss?.method_ids ?? [];
        FindChild(Tabs).list.UpdateItems(methods, SetMethodTab);
        if (_select_method_id == 0 && methods.Length > 0)
            _select_method_id = methods[0];
        FindChild(Tabs).ToggleGroup?.SelectItemByData(_select_method_id);
        Draw();
    }

    private static void SetMethodTab(UINode tab, int method_id)
    {
        tab.data = method_id;
        UINodeHelper.SetTexture(tab, "icon", DB.MonsterMethodBase[method_id]?.pic_id);
        UINodeHelper.SetActive(tab, "select", true);
    }

    private void Draw()
    {
        SetText("top/title", BossTitle(Boss));
        // The title is set before this check, so a boss without mechanics, or a mechanic without a
        // row, still gets its title while the other fields keep their content.
        if (_select_method_id == 0 || DB.MonsterMethodBase[_select_method_id] is not { } method)
            return;
        SetText("skill_name/text", method.intro);
        SetText("skill_method/text", method.method);
        SetImage("bg", method.bg);
    }

    protected override void OnChanged(string id)
    {
        if (id != "skill_icon" && id != "content")
            return;
        _select_method_id = FindChild(Tabs).ToggleGroup.GetSelectedData<int>();
        Draw();
    }
}
