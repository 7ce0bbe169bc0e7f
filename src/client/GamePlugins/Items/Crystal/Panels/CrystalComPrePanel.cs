/*
 * Lets the player choose the highest level for automatic composition by paging. The pager counts
 * from 0 and levels from 1, so Page + 1 is the level both in the text and in the limit handed to
 * CrystalAutoComPanel. Confirming checks the crystals and then the silver for the first
 * composition, and closes the panel whether or not the automatic run starts.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Asks up to which level the automatic composition may go: the page of its pager is the level, from 1.</summary>
public class CrystalComPrePanel : MyPanel
{
    private const string Pager = "info/scroll_rect_info";

    public CrystalComPrePanel() : base("crystal/auto_hecheng_tips") => _bg_mode = BackgroundMode.SolidColor;

    private int Page
    {
        // Clamped so that the index stays within the levels that compose, even when the pager
        // reports a page outside them.
        get
        {
            FindChild<ScrollRect>(Pager).GetPageInfo(out int cur, out _);
            return Math.Clamp(cur, 0, CrystalModel.MaxComposeLevel - 1);
        }
    }

    protected override void OnShow() => DrawPage();

    protected override void OnScrollChange(string id) => DrawPage();

    private void DrawPage() =>
        SetText("dec2", string.Format(Lang.GetString("crystal_jj"), CrystalDefs.level_colors[Page], Page + 1));

    protected override void OnClick(string id)
    {
        if (id == "btn_no")
        {
            PlayHide();
        }
        else if (id == "btn_yes")
        {
            int limit = Page + 1;
            // The count is tested first because the fee is 0 when fewer than three crystals were
            // found, which would pass the silver test.
            if (PluginMM.crystal.model.FindComposableIds(limit, out int fee).Count < CrystalDefs.COMPOSE_NEED_NUM)
                BaseMM.notice.ShowTip(Lang.GetString("equipment_djbz"));
            else if (PluginMM.role.model.role.silver < fee)
                BaseMM.notice.ShowTip(Lang.GetString("equipment_jbbz"));
            else
                PluginMM.crystal.ShowAutoComPanel(limit);
            PlayHide();
        }
    }
}
