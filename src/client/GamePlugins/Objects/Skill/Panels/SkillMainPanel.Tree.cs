/*
 * Builds the groups of the tree and fills them for the chosen career. InitSkillsInfo clones the
 * groups step by step after the panel opens, then sets _is_init and calls UpdateData. FillTree
 * runs on each refresh: it clears _skill_nodes, SetSkillsInfo and FillSlot add the visible nodes
 * with their shown skill as data, and ConnectLines draws from that list. The lines come last
 * because a parent is looked up among those nodes.
 */
using System.Collections;
using entity;
using fast_ui;

// The tree: rows of four skills, with a line from each skill to the one it needs.
public partial class SkillMainPanel
{
    private const int GroupSize = 4;
    private const int LineGap = 68;
    private const int OpenLine = 0;
    private const int ClosedLine = 1;

    private static readonly string[] Looks = ["item1", "item2", "item3"];
    private static readonly Color AwakenedTint = new Color32(214, 198, 132, 255);

    /// <summary>
    /// Holds the visible look of each filled slot; its data must be a SkillBase, as the lookups
    /// cast it.
    /// </summary>
    private readonly List<UINode> _skill_nodes = [];
    private UINode _skills_info;
    private ScrollRect _srt;
    private Board _board;

    /// <summary>The groups of the tallest tree have been made.</summary>
    private bool _is_init;

    /// <summary>The node's centre, from the lower left corner of the tree.</summary>
    public Vector2 GetPosByNode(UINode node) =>
        SomeUtils.CalculateRelativeRectTransformBounds(_skills_info.Transform, node.rt).Center.AsVector2() - _skills_info.rt.Rect.Min;

    /// <summary>The node that shows a skill or its awakened form.</summary>
    public UINode FindSkillNode(int base_id) => _skill_nodes.Find(shown => Skills.GetAwakeSrcSkillId((SkillBase)shown.data) == base_id);

    private static string GetLook(SkillBase row) => row.sort_id switch
    {
        SkillDefs.SORT_ID_ATIVE or SkillDefs.SORT_ID_LIFE => "item2",
        SkillDefs.SORT_ID_TIANFU => "item3",
        _ => "item1",
    };

    private IEnumerator InitSkillsInfo()
    {
        UINode seed = FindChild("right_info/skill_gruop");
        // Rounds up: 13 positions need (13 + 3) / 4 = 4 groups.
        int groups = (Skills.GetMaxPosByCareer(0) + GroupSize - 1) / GroupSize;
        // Groups from an earlier opening are kept, so counting starts after the ones present.
        for (int i = _skills_info.ChildCount; i < groups; i++)
        {
            UINode group = seed.Clone();
            group.SetActive(false);
            group.SetName("skill_info" + i);
            yield return 0;
        }

        // Must be set first, as UpdateData does nothing without it.
        _is_init = true;
        UpdateData();
    }

    private void FillTree(int career)
    {
        // Six positions make a chunk of four and one of two. A position without a skill stays in
        // as null, so the skills after it keep their column.
        SkillBase[][] groups = [.. Enumerable.Range(1, Skills.GetMaxPosByCareer(career))
            .Select(pos => Skills.GetSkillByCareerAndPos(career, pos)).Chunk(GroupSize)];

        _skill_nodes.Clear();
        foreach ((int index, UINode group) in _skills_info.Children.Index())
        {
            group.SetActive(index < groups.Length);
            if (index < groups.Length)
                SetSkillsInfo(group, groups[index]);
        }

        ConnectLines();
    }

    private void SetSkillsInfo(UINode group, SkillBase[] rows)
    {
        for (int i = 0; i < GroupSize; i++)
        {
            UINode slot = group.FindChild("skill_item" + (i + 1));
            SkillBase row = rows.ElementAtOrDefault(i);
            slot.SetActive(row != null);
            if (row != null)
                FillSlot(slot, row);
        }
    }

    private void FillSlot(UINode slot, SkillBase row)
    {
        SkillBase shown = Skills.GetShownForm(row);
        // The dot keeps the unawakened row while the look gets the shown form, so a tap opens the
        // awakened skill.
        UINodeHelper.SetData(slot, "red_dot", row);
        foreach (string name in Looks)
            UINodeHelper.SetActive(slot, name, name == GetLook(shown));

        UINode look = slot.FindChild(GetLook(shown));
        look.data = shown;
        look.graphic._color = shown != row ? AwakenedTint : Color.White;
        look.SetGraphicDirty();
        UINodeHelper.SetActive(look, "state_awake", shown != row);
        UINodeHelper.SetActive(look, "select", shown.id == _select_skill_id);
        _skill_nodes.Add(look);

        CharacterSkill skill = Skills.GetSkillById(shown.id);
        // Level 0 counts as owned; no entry or a negative level greys the icon and hides the
        // level.
        bool is_owned = skill is { level: >= 0 };
        UINodeHelper.SetTexture(look, "icon", shown.picture.ToString());
        look.FindChild("icon").graphic.SetShowType(is_owned ? GraphicShowType.Default : GraphicShowType.Gray);
        UINodeHelper.SetActive(look, "Text", is_owned);
        UINodeHelper.SetText(look, "Text", "Lv." + skill?.level);
    }

    private void ConnectLines()
    {
        _board.Clear();
        foreach (UINode child in _skill_nodes)
        {
            var shown = (SkillBase)child.data;
            // The parent is taken from the unawakened row, and FindSkillNode finds it even where
            // its awakened form is shown. A parent outside this tree gets no line.
            SkillBase row = DB.SkillBase[Skills.GetAwakeSrcSkillId(shown)];
            if (shown.parent_skill_id == 0 || FindSkillNode(row.parent_skill_id) is not { } parent)
                continue;

            // The line is open once the skill is there or its first level could be activated.
            bool is_open = Skills.GetSkillById(row.id) != null || Skills.CanSkillActive(SkillModel.FindSkillDetail(row.id, 1));
            _board.AddLine(is_open ? OpenLine : ClosedLine, child.Transform, LineGap, parent.Transform, LineGap);
        }
    }
}
