/*
 * Hosts the parts of the HUD as logics on the nodes of one panel, and passes calls on to them only
 * while the panel shows. OnInit attaches the logics, and OnPostLayout then completes the move bar
 * and the chat. MainUIControl keeps the scene's mode in the static field and sends the mode to
 * draw through UpdateShowMode, so the two differ while a temporary mode is on.
 */
using fast_ui;
using mygui;

/// <summary>The HUD over the scene. Each of its parts is a logic of its own.</summary>
public class MainUIPanel : MyPanel
{
    private static readonly string[] SkillPictures =
    [
        "skill_1/img", "skill_2/icon", "skill_3/icon", "skill_4/icon", "skill_5/icon", "skill_6/icon", "pet_skill1/icon", "pet_skill2/icon",
    ];

    /// <summary>The source mode: the one that the scene chose. Temporary modes never overwrite it.</summary>
    public static MainUIMode mode;

    public ChatLogic chat;
    public MoveBarLogic move_bar;
    public TaskTeamLogic task;
    public FunctionLogic func;
    public SkillBarLogic skill_logic;

    public MainUIPanel() : base("mainui/mainui_panel")
    {
        _depth = PanelDepth.MainUIDefault;
        // Leaving a scene does not close this panel: MainUIControl draws mode None on it instead.
        _hide_when_leave_scene = false;
        PluginMM.role.model.RoleCareerChangeEvent.AddLisenter(DealCareerInfo);
    }

    /// <summary>
    /// Null while the panel is hidden, so calls made through it are dropped and not kept for the
    /// next show.
    /// </summary>
    private FunctionLogic Functions => has_show ? func : null;

    public void DealCareerInfo() => Functions?.UpdateCareerInfo();

    /// <summary>
    /// The parameter hides the static field of the same name: this changes what is drawn, never the
    /// scene's own mode.
    /// </summary>
    public void UpdateShowMode(MainUIMode mode) => Functions?.UpdateShowMode(mode);

    public void ShowProBar(float seconds, string title) => Functions?.ShowPro(seconds, title);

    public void HideProBar() => Functions?.HidePro();

    /// <summary>
    /// A button that is on but lies under a switched-off parent also gives null.
    /// </summary>
    public UINode GetBagNode() => has_show && FindChild("btn_bag") is { SceneObject.ActiveInHierarchy: true } bag ? bag : null;

    public UINode GetTaskNode() => has_show ? task.GetTaskObj() : null;

    public void ShowBarGuide(string cnt)
    {
        if (has_show)
            move_bar.ShowBarText(cnt);
    }

    /// <summary>Replays the entry animation, which starts whenever its node is switched on.</summary>
    public void PlayAnim()
    {
        if (!has_show)
            return;

        // Off first, because switching on a node that is already on would start nothing.
        SetActive("funcs", false);
        SetActive("funcs", true);
    }

    protected override void OnInit()
    {
        foreach (string picture in SkillPictures)
            FindChild(picture).SetTexture(null);
        skill_logic = AddLogic<SkillBarLogic>("skill");

        SetInteractable("guide_bubble", false);
        foreach (string part in (string[])["guide_bubble", "skill", "job_select_meum", "move_bar", "btn_aut", "chat_region"])
            SetActive(part, false);

        move_bar = AddLogic<MoveBarLogic>("move_bar");
        task = AddLogic<TaskTeamLogic>("navigation_info");
        chat = AddLogic<ChatLogic>("chat_region");
        AddLogic<OtherFuncLogic>("other_components");
        SetActive("funcs", true);
        func = AddLogic<FunctionLogic>("funcs");
        SetInteractable("btn_mission/red_dot_with_number", false);
    }

    protected override void OnPostLayout()
    {
        move_bar.PostBuildGUI(node);
        chat.PostBuildGUI();
    }
}
