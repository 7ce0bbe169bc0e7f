/*
 * Fills the two bonus blocks on the left of the placement panel, one for the mount and one for the
 * spirit companion. PlacePanel.UpdateUI calls both methods at its end, so they run only once a
 * known monster is placed. The spirit texts come from GetMowuPrivilege, which works from table
 * rows and a level alone and can be called without a panel.
 */
using entity;

// The bonuses that the mount and the spirit companion add to patrols.
public partial class PlacePanel
{
    private const int ExpPrivilege = 9;
    private const int SilverPrivilege = 10;

    private void ShowMountPrivileges()
    {
        SetActive("left_info/mounts_info", true);
        int level = PluginMM.horse.model.GetHorse(HorseDefs.PRIVILEGE_HORSE_ID)?.level ?? 0;
        // Level 0 means the mount isn't owned; Math.Max then looks up the level 1 row, so its
        // intro can still be read while the title says place_wj.
        HorseUpgradeBase upgrade = DB.HorseUpgradeBase.Find(row => row.horse_id == HorseDefs.PRIVILEGE_HORSE_ID && row.level == Math.Max(level, 1));
        SetText("left_info/mounts_info/name/title", Lang.GetString("place_zq") + Lang.GetString(level > 0 ? "place_yj" : "place_wj"));
        SetText("left_info/mounts_info/content/text_info/text2", upgrade?.privilege_intro ?? "");
    }

    private void ShowSpiritPrivileges()
    {
        bool open = PluginMM.role.IsFuncOpen(FunctionOpenDefs.TYPE_OPEN_MOWU);
        SetActive("left_info/elt_info", open);
        if (!open)
            return;

        int lv = PluginMM.mowu.model.GetMowuLv();
        string exp = GetMowuPrivilege(ExpPrivilege, lv, out bool exp_active);
        string silver = GetMowuPrivilege(SilverPrivilege, lv, out bool silver_active);
        SetText("left_info/elt_info/content/text_info/text1", exp + "\n" + silver);
        SetText("left_info/elt_info/name/title1", Lang.GetString("place_jl") + Lang.GetString(exp_active || silver_active ? "place_yj" : "place_wj"));
    }

    /// <summary>The bonus reached at that spirit level with the next one to come, or, before any, the first bonus in gray.</summary>
    public static string GetMowuPrivilege(int psid, int lv, out bool active)
    {
        List<MowuDetailBase> rows = [.. DB.MowuDetailBase.Values.Where(row => row.privilege_sort_id > 0 && row.privilege_sort_id == psid)];
        // Takes the last match in table order, so rows must stand in ascending mowu_level. With
        // rows at 5 and 10, level 7 reaches 5 and announces 10; level 3 reaches none and shows the
        // row for 5 in gray, also announcing 10.
        MowuDetailBase reached = rows.LastOrDefault(row => row.mowu_level <= lv);
        active = reached != null;
        MowuDetailBase shown = reached ?? rows.FirstOrDefault();
        if (shown == null)
            return "";

        string info = DB.HorsePrivilegeBase.HasKey(shown.privilege_sort_id) ? DB.HorsePrivilegeBase[shown.privilege_sort_id].info : "";
        string text = ValueText.Format(info, shown.privilege_value * 100);
        MowuDetailBase next = rows.FirstOrDefault(row => row.mowu_level > shown.mowu_level);
        if (next != null)
            text = string.Format("{0} （{1}）", text, Lang.GetString("mowu_jc", next.mowu_level, next.privilege_value * 100));
        return active ? text : ColorDefs.AddGray2(text);
    }
}
