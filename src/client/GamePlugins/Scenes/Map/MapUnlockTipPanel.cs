/*
 * Prints the title of the chapter whose id SetInfo stored, so SetInfo must come before OnShow;
 * MapControl hides the panel again after AnnouncementMs.
 */
using entity;
using mygui;

/// <summary>Announces a chapter that has just opened.</summary>
public sealed class MapUnlockTipPanel : MyPanel
{
    private int _chapter_id;

    public MapUnlockTipPanel() : base("map/map_unlock_tips")
    {
        _depth = PanelDepth.Float;
        _bg_mode = BackgroundMode.SolidColor;
    }

    public void SetInfo(int chapter_id) => _chapter_id = chapter_id;

    protected override void OnShow() => SetText("Text2", Lang.GetString("map_open_new", DB.OutdoorChapterBase[_chapter_id]?.title));
}
