/*
 * Takes an account name, remembers it and starts a sign-in with it through
 * LoginControl.StartEditorLogin. The panel closes without waiting for the result; EditorLogin
 * reports a failure through SetStatus.
 */
using fast_ui;
using mygui;

/// <summary>Asks for an account name, in builds without the SDK.</summary>
public class AccountLoginPanel : MyPanel
{
    /// <summary>
    /// The typed name has its own key here; StartEditorLogin also saves it under the model's key,
    /// which StartLogin reads.
    /// </summary>
    private const string NameKey = "login_nick";

    public AccountLoginPanel() : base("login/login_tips")
    {
        _depth = PanelDepth.Float;
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
    }

    private UINode NameField => FindChild("text_input1/Text");

    protected override void OnShow() => NameField.SetText(MyPlayerPrefs.GetString(NameKey));

    protected override void OnClick(string id)
    {
        if (id != "btn_ok")
            return;

        string account = NameField.text.text?.Trim();
        // Spaces alone are trimmed to nothing, so they get the tip and the panel stays open.
        if (string.IsNullOrEmpty(account))
        {
            BaseMM.notice.ShowTip(Lang.GetString("login_account"));
            return;
        }

        MyPlayerPrefs.SetString(NameKey, account);
        MyPlayerPrefs.Save();
        BaseMM.login.StartEditorLogin(account);
        PlayHide();
    }
}
