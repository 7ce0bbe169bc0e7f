/*
 * Fills three sound rows from the shared settings and writes the player's changes back. On a
 * change the event is offered to the rows in turn, only the row that holds the sender takes it,
 * and SetChanged follows. Sliders work in rates, while the settings hold the rate times the row's
 * maximum, so UpdateUI must divide by the same maximum that OnChanged multiplies by.
 */
using fast_ui;
using mygui;

/// <summary>The sound page of the settings: a switch and a volume each for music, the interface and fights.</summary>
public sealed class RoleAudioLogic : UILogic
{
    private const string Music = "item_music";
    private const string Interface = "item_sound";
    private const string Fight = "item_fight";

    private static MySystemSettings Settings => BaseMM.quality.sett;

    protected override void OnShow() => UpdateUI();

    protected override void OnChanged(string id)
    {
        TakeChange(Music, ref Settings.bgm_enabled, ref Settings.bgm_volume, 1);
        TakeChange(Interface, ref Settings.ui_enabled, ref Settings.ui_volume, App.config.max_ui_arg);
        TakeChange(Fight, ref Settings.fight_enabled, ref Settings.fight_volume, App.config.max_fight_arg);
        Settings.SetChanged();
    }

    private void UpdateUI()
    {
        ShowRow(Music, Settings.bgm_enabled, Settings.bgm_volume);
        ShowRow(Interface, Settings.ui_enabled, Settings.ui_volume / App.config.max_ui_arg);
        ShowRow(Fight, Settings.fight_enabled, Settings.fight_volume / App.config.max_fight_arg);
    }

    private void ShowRow(string row, bool enabled, float rate)
    {
        FindChild<Toggle>(row + "/back_toggle").IsOn = enabled;
        FindChild<Slider>(row + "/broder").Rate = rate;
        ShowPercent(row, rate);
    }

    private void ShowPercent(string row, float rate) => SetText(row + "/text2", $"{(int)(rate * 100)}%");

    /// <summary>
    /// The ref arguments write straight into the settings. A sender with a Slider changes the
    /// volume, and any other is read as the row's switch. With a full_volume of 2, a rate of 0.5
    /// stores 1 and shows 50%.
    /// </summary>
    private void TakeChange(string row, ref bool enabled, ref float volume, float full_volume)
    {
        UINode sender = cur_event_data.sender;
        if (!sender.IsChildOf(row))
            return;

        if (sender.FindComponent<Slider>() is { } slider)
        {
            volume = slider.Rate * full_volume;
            ShowPercent(row, slider.Rate);
        }
        else
        {
            enabled = sender.toggle.IsOn;
        }
    }
}
