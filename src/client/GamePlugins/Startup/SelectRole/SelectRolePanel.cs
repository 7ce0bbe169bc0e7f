/*
 * Shows the list held by SelectRoleModel, filled when the panel opens and again whenever a new
 * list arrives. The panel keeps no copy of its own: clicks read the current selection and pass it
 * to SelectRoleControl, which logs in or opens the creation panel, while going back leads to the
 * login panel.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The choice among the account's characters, reached by going back from the appearance editor.</summary>
public sealed class SelectRolePanel : MyPanel
{
    public SelectRolePanel() : base("create_role/role_select_panle") => _hide_flag = HideFlag.HideUI;

    private static SelectRoleControl Roles => PluginMM.select_role;

    /// <summary>
    /// Read from the toggle group at each use, so btn_start logs in with whatever is selected at
    /// the click; SelectRole ignores null.
    /// </summary>
    private CharacterForList Selected => FindChild<ToggleGroup>("role_select").GetSelectedData<CharacterForList>();

    protected override void OnInit() => Roles.model.GetRoleListEvent.AddLisenter(UpdateInfo);

    protected override void OnShow() => UpdateInfo();

    protected override void OnChanged(string id)
    {
        if (id == "role_select")
            Roles.PlaySelectRole(Selected);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_add":
                PlayHide();
                Roles.ShowCreatePanel();
                break;
            // Without characters the guard fails and the plain case below opens the creation panel
            // instead.
            case "btn_start" when Roles.model.Characters.Length > 0:
                Roles.SelectRole(Selected);
                break;
            case "btn_start":
                HideNow();
                Roles.ShowCreatePanel();
                break;
            case "btn_login_back":
                HideNow();
                BaseMM.login.ShowLoginPanel();
                break;
        }
    }

    private static void FillRole(UINode item, CharacterForList role) => UINodeHelper.SetText(item, "Text", "Lv." + role.level);

    private void UpdateInfo()
    {
        CharacterForList[] roles = Roles.model.Characters;
        FindChild<List>("role_select").UpdateItems(roles, FillRole);
        // Adding is offered only below the limit, and the button returns if a later list is
        // shorter.
        SetActive("heads/btn_add", roles.Length < CharacterDefs.MAX_CREATE_CHARACTER_NUM);
    }
}
