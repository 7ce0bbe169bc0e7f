/*
 * Shows the shared graphics settings as toggles and sliders and writes changes straight back.
 * OnChanged picks the setting by the control's id and, where ids repeat, by the row that holds the
 * sender, then calls SetChanged. The sliders are driven by one table, which both UpdateUI and
 * Slide read. A new quality level goes through a notice, after which the whole page is read again
 * from the settings.
 */
using System.Collections;
using fast_ui;
using mygui;

/// <summary>The graphics page of the settings.</summary>
public sealed class RoleGraphicLogic : UILogic
{
    private const int min_visible_num = 10;
    private const int max_visible_num = 50;
    private const int min_plant = 0;
    private const int max_plant = 50;
    private const int min_dis = 15;
    private const int max_dis = 45;
    private const int RowDepth = 10;
    private const int NoticeMs = 2000;

    /// <summary>
    /// Each row pairs a slider's node with its range, its text and the setting it reads and writes.
    /// As a slider has ten steps, one step is worth 3, 4 and 5 units in these rows.
    /// </summary>
    private static readonly SliderRow[] s_sliders =
    [
        new("item1", min_dis, max_dis, "role_set_plant", () => Settings.fov_size, value => Settings.fov_size = value),
        new("item2", min_visible_num, max_visible_num, "role_set_person", () => Settings.max_appear, value => Settings.max_appear = value),
        new("item3", min_plant, max_plant, "role_set_plant", () => Settings.grass_dist, value => Settings.grass_dist = value),
    ];

    /// <summary>The anti-aliasing value of each toggle.</summary>
    private readonly List<int> _kjc_ids = [0, 2, 4];

    private static MySystemSettings Settings => BaseMM.quality.sett;

    protected override void OnShow() => UpdateUI();

    /// <summary>
    /// Leaving the page takes the notice down at once, without waiting for HideNoticeLater.
    /// </summary>
    protected override void OnHide() => UIManager.HidePanel<SimpleAlert>();

    protected override void OnChanged(string id)
    {
        UINode sender = cur_event_data.sender;
        switch (id)
        {
            case "graph_set5":
                Settings.glow = sender.toggle.IsOn;
                break;
            case "graph_set6":
                Settings.outline = sender.toggle.IsOn;
                break;
            // Both toggle groups send the same id, so the parent row tells them apart. This
            // guarded case must stay above the plain one, which takes the anti-aliasing group.
            case "toggle_group" when sender.IsChildOf("item1", RowDepth):
                ChangeQuality(sender.ToggleGroup.GetSelectedIndex());
                break;
            case "toggle_group":
                Settings.antiAliasing = (MySystemSettings.AntiAtiasing)_kjc_ids[sender.ToggleGroup.GetSelectedIndex()];
                break;
            case "broder":
                Slide(Array.Find(s_sliders, row => sender.IsChildOf(row.Node, RowDepth)));
                break;
        }

        Settings.SetChanged();
    }

    private void UpdateUI()
    {
        FindChild<ToggleGroup>("item1/toggle_group").SelectItemByIndex(BaseMM.quality.QualityLevel);
        // The list position is the toggle's index: a value of 4 selects index 2, and OnChanged
        // maps the index back through the same list.
        FindChild<ToggleGroup>("item2/toggle_group").SelectItemByIndex(_kjc_ids.IndexOf((int)Settings.antiAliasing));
        foreach (SliderRow row in s_sliders)
        {
            // Get returns a float, so this is not an integer division: 30 in the range 15 to 45
            // gives 0.5.
            SliderOf(row).Rate = (row.Get() - row.Min) / (row.Max - row.Min);
            ShowValue(row);
        }

        FindChild<Toggle>("graph_set5").IsOn = Settings.glow;
        FindChild<Toggle>("graph_set6").IsOn = Settings.outline;
    }

    /// <summary>The notice goes up first, because the change may stall the game for a moment.</summary>
    private void ChangeQuality(int level) => SimpleAlert.Show(Lang.GetString("role_quality_change"), () =>
    {
        BaseMM.quality.QualityLevel = level;
        UpdateUI();
        StartTask("RoleGraphicLogic.Hide", HideNoticeLater());
    });

    private static IEnumerator HideNoticeLater()
    {
        yield return NoticeMs;
        UIManager.HidePanel<SimpleAlert>();
    }

    /// <summary>A slider has ten steps. They are counted in decimal, so that seven tenths of 30 is 21 and not 20.99.</summary>
    private void Slide(SliderRow row)
    {
        decimal rate = decimal.Parse(SliderOf(row).Rate.ToString("0.#"));
        // The rate covers only the span above Min, so Min is added back: 0.3 in the range 10 to 50
        // gives 10 + 12 = 22.
        row.Set(row.Min + (int)(rate * (row.Max - row.Min)));
        ShowValue(row);
    }

    private Slider SliderOf(SliderRow row) => FindChild<Slider>($"display_panle/{row.Node}/broder");

    private void ShowValue(SliderRow row) => SetText($"display_panle/{row.Node}/text2", Lang.GetString(row.TextId, row.Get()));

    private sealed record SliderRow(string Node, int Min, int Max, string TextId, Func<float> Get, Action<float> Set);
}
