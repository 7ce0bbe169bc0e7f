/*
 * Builds one button per platform and a row of language toggles, and records what is clicked.
 * Nothing is called back: the choice is read from SelectedPlatformId, which stays null until a
 * platform button is hit, and SelectedLangId, which starts from the index given to Show.
 */
using imgui;

/// <summary>Lets the player pick a platform and a language when the list offers several platforms.</summary>
public class SelectPaltformPanel : UIPanel
{
    private const int StageGap = 20;

    private static readonly Vector2 ButtonSize = new(400, 80);

    // In the order of BuilderConfig.langs.
    private readonly string[] _langs = ["中文", "英文", "印尼"];

    private List<PlatformInfo> _platform_list;
    private int _sel_lang_idx;
    private string _sel_platform_id;

    /// <summary>Null until a platform is chosen.</summary>
    public string SelectedPlatformId => _sel_platform_id;

    /// <summary>
    /// The toggle's index is used directly in BuilderConfig.langs, so index 1 gives "en". Both
    /// arrays need the same length and order.
    /// </summary>
    public string SelectedLangId => BuilderConfig.langs[_sel_lang_idx];

    public static SelectPaltformPanel Show(List<PlatformInfo> plist, int init_lang_idx)
    {
        var panel = Show<SelectPaltformPanel>();
        panel._platform_list = plist;
        panel._sel_lang_idx = init_lang_idx;
        return panel;
    }

    protected override UIStage OnBuildUI()
    {
        var stage = new UIStage { gap = StageGap };
        UIRect box = stage.AddBox(is_horz: false, Align.Center, UIRect.GAP);
        foreach (PlatformInfo platform in _platform_list)
        {
            UIRect button = box.AddButton("platform", platform.name);
            button.bsize = ButtonSize;
            // The buttons share one id, so the click handler tells them apart by the platform
            // attached here.
            button.data = platform;
        }
        stage.AddToggleGroupWidthBox("langs", _sel_lang_idx, _langs);
        return stage;
    }

    protected override void OnClick(UIRect hit)
    {
        if (hit.id == "platform")
            _sel_platform_id = ((PlatformInfo)hit.data).product_id;
        else if (hit.id == "langs")
            _sel_lang_idx = hit.sel_idx;
    }
}
