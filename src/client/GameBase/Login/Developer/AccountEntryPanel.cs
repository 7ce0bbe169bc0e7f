/*
 * Shows a text field and a button, and offers the result to a caller that polls HasSubmit and then
 * reads Account. The panel itself only sets HasSubmit; the caller clears it before each attempt,
 * as AskForAccount does. ToAccount lets a subclass adjust the typed text before it is checked.
 */
using imgui;

/// <summary>A developer's box for typing an account name, which is remembered for the next time.</summary>
public abstract class AccountEntryPanel : UIPanel
{
    private string _account = BaseMM.login.model.GetLastAccount() ?? "";

    public string Account => _account;

    public bool HasSubmit { get; set; }

    protected override UIStage OnBuildUI()
    {
        var stage = new UIStage { align = Align.Center };
        UIRect box = stage.AddBox(is_horz: false, Align.Center, UIRect.GAP);
        box.handler = UIRect.DrawBox;
        box.AddLabel("title", "登录帐号");
        UIRect row = box.AddBox(is_horz: true, Align.Center, UIRect.GAP);
        row.AddLabel("name_lab", "帐号");
        row.AddTextField("name_txt", _account);
        box.AddButton("btn_ok", "登录");
        return stage;
    }

    protected override void OnClick(UIRect hit)
    {
        if (hit.id != "btn_ok")
            return;

        // ToAccount runs before the test for emptiness, so with LoginPanel a text of spaces is
        // trimmed and refused.
        _account = ToAccount(_stage.Find("name_txt").text ?? "");
        if (_account == "")
            return;

        HasSubmit = true;
        // Saved on submit, before it is known whether the login succeeds.
        BaseMM.login.model.SaveLastAccount(_account);
    }

    protected virtual string ToAccount(string typed) => typed;
}
