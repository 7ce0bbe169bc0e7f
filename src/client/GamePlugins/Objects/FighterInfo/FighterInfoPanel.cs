/*
 * Shows the main role's name, level, career and hit points, and drives the target frames beside
 * them. Name, level and career change seldom, so UpdateInfo writes them at the start and on the
 * role's attribute event. Hit points, PvP mode, cooking buffs and the target are read afresh in
 * OnUpdate. OnInit must have found the nodes before OnUpdate uses them. Clicks on either portrait
 * arrive in OnClick under one id.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The corner of the HUD that shows the player's own portrait and hit points, and beside it those of the target.</summary>
public partial class FighterInfoPanel : MyPanel
{
    /// <summary>
    /// Compared for equality: 199 gives "Lv.199" and 200 gives "Lv.200(Max)".
    /// </summary>
    private const int TopLevel = 200;
    private const int PetFunction = FunctionOpenDefs.TYPE_OPEN_TONGBAN;
    private const int TargetFrameDepth = 10;

    private ClipSlider _slider;
    private UINode _pvp;
    private UINode _cook;

    public FighterInfoPanel() : base("mainui/mainui_player_info") => _depth = PanelDepth.MainUIDefault;

    public static string FormatLevel(int level) => "Lv." + level + (level == TopLevel ? "(Max)" : "");

    /// <summary>
    /// Null while the panel is not shown, so callers must test the result.
    /// </summary>
    public UINode GetRoleNode() => has_show ? FindChild("player_info/role/icon_bg") : null;

    public void PlayAnim()
    {
        // Switched off first, so that switching on is a real change even when the node is already
        // active.
        SetActive("mainui_player_info", false);
        SetActive("mainui_player_info", true);
    }

    public void SetMode(MainUIMode mode)
    {
        // The mode is not stored: a call made before the panel is shown has no effect, and OnInit
        // sets this node by the function's state alone.
        if (has_show)
            SetActive("player_info/pet_info", PluginMM.role.IsFuncOpen(PetFunction) && mode != MainUIMode.Menu);
    }

    public void UpdateInfo()
    {
        Character role = PluginMM.role.model.role;
        ShowPerson(FindChild("player_info"), role.nick, role.level, role.career);
    }

    /// <summary>Buffs show on the body, not here.</summary>
    public void UpdateBuffers() { }

    protected override void OnInit()
    {
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateInfo);
        SetActive("buff_gruop", false);
        SetActive("team_switch_tips", false);
        _slider = FindChild<ClipSlider>("player_info/hp_progress/img");
        _pvp = FindChild("player_info/pvp");
        _cook = FindChild("cook_info");
        BindTargetFrames();
        // The event tells of later changes only, so the first values are written here.
        UpdateInfo();
        AddLogic<PetTeamLogic>("player_info/pet_info");
        SetActive("player_info/pet_info", PluginMM.role.IsFuncOpen(PetFunction));
    }

    protected override void OnUpdate()
    {
        // Also names the role and its appearance for the lines below. Without a main role, or with
        // other appearance data, the panel keeps what it last showed.
        if (PluginMM.mainRole.GetMainRole() is not { Data.appear: RoleAppearData own } role)
            return;

        _slider.SetValues(0, ObjUtils.GetHpRate(role.Data));
        _pvp.SetActive(FightsPlayers(own));
        _cook.SetActive(PluginMM.life_skill.GetCookBuffers() is { Count: > 0 });
        ShowTarget(role.GetTarget(), own);
    }

    protected override void OnClick(string id)
    {
        ObjData target = PluginMM.mainRole.GetMainRole()?.GetTarget()?.Data;
        // The order matters: both portraits send "role", so the sender's place in the tree is
        // tested first. Outside other_info it is the character's own; what falls through is the
        // target's, and the chat menu opens for it only if its type is player.
        if (id == "cook_info")
            PluginMM.life_skill.ShowBufferTipPanel();
        else if (id == "role" && !cur_event_data.sender.IsChildOf("other_info", TargetFrameDepth))
            PluginMM.equip.ShowAttriPanel();
        else if (id == "role" && target?.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER)
            PluginMM.chat.ShowMenuPanel(0, "", target.GetOriId());
    }

    private static bool FightsPlayers(RoleAppearData appear) =>
        appear.pvp_model is CharacterDefs.PVP_MODEL_PVP or CharacterDefs.PVP_MODEL_PVP2;

    /// <summary>
    /// Serves the own frame and the other player's, so both must hold nodes of these three names.
    /// </summary>
    private static void ShowPerson(UINode frame, string nick, int level, int career)
    {
        UINodeHelper.SetText(frame, "player_name", PlayerText.Plain(nick));
        UINodeHelper.SetText(frame, "player_level", FormatLevel(level));
        UINodeHelper.SetSprite(frame, "icon_job", SomeUtils.GetCareerStr(career));
    }
}
