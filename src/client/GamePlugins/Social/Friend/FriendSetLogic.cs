/*
 * Edits the player's signature and mood, which travel together in one request whichever of them
 * changed. A mood is sent as soon as it is picked, while the signature waits for the button. In
 * between, _is_change marks an unsaved text, and FriendMainPanel reads it through isChange before
 * closing.
 */
using entity;
using System.Globalization;
using fast_ui;
using mygui;

/// <summary>The player's own signature and mood, as friends see them.</summary>
public sealed class FriendSetLogic : UILogic
{
    private const string Moods = "mood_select_group";
    private const string Input = "image/input";

    private bool _is_change;

    public bool isChange => _is_change;

    private static Character Role => PluginMM.role.model.role;

    protected override void OnShow()
    {
        // A mood below 1 means none is chosen, so every toggle is cleared; otherwise the mood
        // number is the id of its toggle.
        if (Role.mood >= 1)
            FindChild(Moods).ToggleGroup.SelectItemById(Role.mood.ToString(CultureInfo.InvariantCulture));
        else
            FindChild(Moods).ToggleGroup.SelectAll(false);
        FindChild<InputField>(Input).Text = Role.signature ?? "";
        // Comes after the box is filled, so that a change raised by filling it would not count as
        // the player's edit.
        _is_change = false;
        SetText("text", Lang.GetString("friend_qsr", 0, FriendDefs.SIGNATURE_MAX_LENGTH));
        SetActive("button", false);
    }

    private string InputText => FindChild<InputField>(Input).Text ?? "";

    /// <summary>
    /// Turns the toggle's id back into the mood, "3" into 3; no selection or an id that is not
    /// plain digits gives 0.
    /// </summary>
    private int SelectedMood =>
        int.TryParse(FindChild(Moods).ToggleGroup.GetSelectedId(), NumberStyles.None, CultureInfo.InvariantCulture, out int mood) ? mood : 0;

    protected override void OnChanged(string id)
    {
        if (id == "input")
        {
            int length = InputText.Length;
            // Only a length above the limit turns red; exactly at the limit is still allowed.
            string count = length > FriendDefs.SIGNATURE_MAX_LENGTH ? ColorDefs.AddRed1(length.ToString(CultureInfo.InvariantCulture)) : length.ToString(CultureInfo.InvariantCulture);
            SetText("text", Lang.GetString("friend_qsr", count, FriendDefs.SIGNATURE_MAX_LENGTH));
            _is_change = true;
            SetActive("button", true);
        }
        else if (id == Moods)
        {
            // An overlong text in the box is not the signature yet: the mood goes with the one the character has.
            string signature = InputText.Length > FriendDefs.SIGNATURE_MAX_LENGTH ? Role.signature : InputText;
            PluginMM.friend.model.RequestSetFriendInfo(signature, SelectedMood);
        }
    }

    protected override void OnClick(string id)
    {
        if (id != "button")
            return;

        string text = InputText;
        // Leaves before the flag is cleared, so an overlong text stays in the box as an unsaved
        // edit and the button remains for another try.
        if (text.Length > FriendDefs.SIGNATURE_MAX_LENGTH)
        {
            BaseMM.notice.ShowTip(Lang.GetString("friend_srb"));
            return;
        }

        // A missing signature equals an empty box, so saving nothing over nothing sends no request
        // and only shows a tip.
        if (text == (Role.signature ?? ""))
            BaseMM.notice.ShowTip(Lang.GetString("friend_wxg"));
        else
            PluginMM.friend.model.RequestSetFriendInfo(text, SelectedMood);
        _is_change = false;
        SetActive("button", false);
    }
}
