using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The list of places where an item can be had, each with the stars of how good a source it is and a way there.</summary>
public class EquipSourceLogic : UILogic
{
    private const string Rows = "scroll_rect_info/content";

    public int equip_id;

    protected override void OnShow()
    {
        List<(EquipSourceBase Source, int Stars)> sources = [.. SourcesOf(equip_id)];

        // Only the open ones move up; otherwise the table's order stands.
        List<(EquipSourceBase Source, int Stars)> sorted = [.. sources.Where(entry => IsOpen(entry.Source)), .. sources.Where(entry => !IsOpen(entry.Source))];
        FindChild(Rows).list.UpdateItems(sorted, DrawSource);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_close")
        {
            FindUpLogic<EquipTipsBase>().HideEquipSource();
            return;
        }

        if (!id.Contains("Item") || cur_event_data.sender.data is not ValueTuple<EquipSourceBase, int> entry)
            return;

        EquipSourceBase source = entry.Item1;
        if (source.func_id > 0 && !IsOpen(source))
            PluginMM.role.IsFuncOpenAndTips(source.func_id);
        else if (source.action_type == 0)
            BaseMM.notice.ShowTip(source.action_tips);
        else
            GoTo(source);
    }

    private static IEnumerable<(EquipSourceBase, int)> SourcesOf(int equip_id)
    {
        foreach (IList pair in DB.EquipBase[equip_id].equip_source_ids ?? [])
            yield return (DB.EquipSourceBase[Convert.ToInt32(pair[0])], Convert.ToInt32(pair[1]));
    }

    // A source that needs no feature counts as closed, so it goes after those whose feature is open.
    private static bool IsOpen(EquipSourceBase source) => PluginMM.role.IsFuncOpen(source.func_id, false);

    private static void DrawSource(UINode row, (EquipSourceBase Source, int Stars) entry)
    {
        row.data = entry;
        UINodeHelper.SetActiveChildren(row, "star_group", true, others: true, entry.Stars);
        UINodeHelper.SetText(row, "title", entry.Source.intro);
        bool is_open = IsOpen(entry.Source);
        UINodeHelper.SetActive(row, "btn", is_open && entry.Source.action_type > 0);
        UINodeHelper.SetData(row, "btn", entry.Source);
        UINodeHelper.SetActive(row, "lock", entry.Source.func_id > 0 && !is_open);
    }

    private void GoTo(EquipSourceBase source)
    {
        PluginMM.play.DoAction(source.action_type, [source.action_param]);
        FindUpLogic<EquipTipsBase>().HideSelf();
    }
}
