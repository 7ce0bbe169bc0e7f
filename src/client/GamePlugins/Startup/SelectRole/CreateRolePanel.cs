using imgui;

/// <summary>A developer's box for typing an account name.</summary>
public sealed class CreateRolePanel : UIPanel
{
    private const string AccountKey = "account";

    private string _account;

    public string Account => _account;

    public bool HasSubmit { get; private set; }

    protected override void Created()
    {
        base.Created();
        _account = MyPlayerPrefs.GetString(AccountKey);
    }

    protected override UIStage OnBuildUI()
    {
        var stage = new UIStage { align = Align.Center };
        UIRect box = stage.AddBox(false, Align.Center, UIRect.GAP);
        box.handler = UIRect.DrawBox;
        box.AddLabel("title", "登录帐号");
        UIRect row = box.AddBox(true, Align.Center, UIRect.GAP);
        row.AddLabel("name_lab", "帐号");
        row.AddTextField("name_txt", _account);
        box.AddButton("btn_ok", "登录");
        return stage;
    }

    protected override void OnClick(UIRect hit)
    {
        if (hit.id != "btn_ok")
            return;

        _account = _stage.Find("name_txt").text;
        if (string.IsNullOrEmpty(_account))
            return;

        HasSubmit = true;
        SavePrefs();
    }

    private void SavePrefs() => MyPlayerPrefs.SetString(AccountKey, _account);
}
