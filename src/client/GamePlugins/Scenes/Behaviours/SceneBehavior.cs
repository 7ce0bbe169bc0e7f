/// <summary>The default rules of a scene. A module derives its control from this, overrides what differs and registers it.</summary>
public abstract partial class SceneBehavior : Control, ISceneBehavior
{
    /// <summary>
    /// Compares instances, not types, so a second behaviour of the same class is not active.
    /// </summary>
    public bool IsActive => ReferenceEquals(PluginMM.scene.CurrentBehavior, this);

    /// <summary>
    /// Not virtual, unlike the hooks below, so a derived class cannot override it.
    /// </summary>
    public void MoveToLeaveTransfer() { }

    // Life cycle
    public virtual void EnterBehavior() { }
    public virtual void LeaveBehavior() { }
    /// <summary>
    /// Empty like the other life cycle hooks, so an override loses nothing by leaving out the base
    /// call.
    /// </summary>
    public virtual void InitScene() { }
    public virtual void EnterScene() { }
    public virtual void InitScenario() { }
    public virtual void Update() { }
    public virtual void LeaveScene() { }
    /// <summary>
    /// Separate from LeaveScene: neither calls the other, so work put in one does not run through
    /// the other.
    /// </summary>
    public virtual void OnLeaveScene() { }

    // The HUD
    public abstract MainUIMode GetMainUIMode();
    /// <summary>
    /// The text key is built from the scene's sort: scene_sort_id 12 looks up "role_help_12_tip". A
    /// sort with help needs a language entry of that form, and scene_base must be set before the
    /// click.
    /// </summary>
    public virtual void OnClickHelp() =>
        SimpleAlert2.ShowHelp(Lang.GetString("role_help_" + PluginMM.scene.model.scene_base.scene_sort_id + "_tip"));
    public virtual void OnClickLeave() => PluginMM.scene.model.SendMoveToLast();
    public virtual void OnClickPkMode() { }
    public virtual void OnClickTeam() { }
    public virtual bool IsShowHeadTitles() => true;
    public virtual bool IsShowHeadTeam() => false;
    public virtual bool IsShowTeamIcon() => false;
    public virtual bool IsSmallMapWhole() => false;
    public virtual bool IsAutoShowTeam() => false;
    public virtual bool IsPetIconsVisible() => true;
    public virtual bool SetNavigationVisible(bool bShow) => false;
    public virtual int GetDefaultChatChannel() => 0;
    public virtual bool IsCameraFollow() => true;
    public virtual bool OnTouchScreen(Vector2 pos) => false;
    public virtual string GetItemPickupSoundId() => "";

    // Scenario scripts
    public virtual void ScenarioBeginGame() { }
    public virtual void ScenarioEndGame(bool is_win, int move_scene_id, int x, int y) { }
    public virtual void ScenarioShowRewards() { }
    public virtual void ScenarioOnGameEvent(string type) { }
    public virtual string ScenarioGetValue(string name) => "";

    // Objects
    public virtual void OnObjectAppear(List<ObjData> list) { }
    public virtual void OnObjectDead(ObjBehaviour obj) { }
    public virtual void OnObjectCreateAppear(ObjBehaviour obj) { }
    public virtual void OnChangeAppear(ObjBehaviour obj) { }
    /// <summary>
    /// Decided by the scene's own data: is_hide_local_pet 0 gives true, 1 or more gives false.
    /// </summary>
    public virtual bool IsPullPet() => PluginMM.scene.model.scene_base.is_hide_local_pet < 1;
    public virtual bool IsDiziRoleChange() => false;
    public virtual int FirstDelayRefreshTime() => 0;

    // Fighting
    public virtual SmartAttackConfig GetSmartAttackConfig(ObjBehaviour obj) => new();
    /// <summary>
    /// Independent of the overload that takes a target: neither calls the other, so a scene that
    /// forbids attacks in one still allows them in the other.
    /// </summary>
    public virtual bool IsCanAttack() => true;
    public virtual bool IsCanAutoPlay() => true;
    public virtual bool IsSimulateFight() => false;
    public virtual bool AutoFightPet() => true;
    public virtual bool AutoFightDizi() => true;
    public virtual int GetAutoXuLiInitValue(int skill_id) => -1;

    // Death
    public virtual ShowRelive GetShowRelive() => ShowRelive.Show;
    public virtual int GetYuandiReliveCD() => 0;
    public virtual bool IsCanReliveDizi() => false;
    public virtual bool RemoveDead() => true;
    public virtual bool SendDeadList() => true;
}
