/// <summary>The rules that differ by scene type. A "dizi" is a disciple, "yuandi" on the spot, and "xuli" charging a skill.</summary>
public interface ISceneBehavior
{
    // Life cycle
    void EnterBehavior();
    void LeaveBehavior();
    void InitScene();
    void EnterScene();
    void InitScenario();
    void Update();
    void LeaveScene();
    void OnLeaveScene();

    // The HUD
    MainUIMode GetMainUIMode();
    void OnClickHelp();
    /// <summary>
    /// OutDoorControl asks the player to confirm when the scene is a story fight, and hands other
    /// scenes to its base class. An override that must keep the common behaviour has to call the
    /// base in the same way.
    /// </summary>
    void OnClickLeave();
    void OnClickPkMode();
    void OnClickTeam();
    bool IsShowHeadTitles();
    bool IsShowHeadTeam();
    bool IsShowTeamIcon();
    bool IsSmallMapWhole();
    bool IsAutoShowTeam();
    bool IsPetIconsVisible();
    bool SetNavigationVisible(bool bShow);
    int GetDefaultChatChannel();
    bool IsCameraFollow();
    bool OnTouchScreen(Vector2 pos);
    string GetItemPickupSoundId();

    // Scenario scripts
    void ScenarioBeginGame();
    /// <summary>
    /// A move_scene_id of 0 names no target: OutDoorControl then sends the player back to the last
    /// place. It uses x and y only when both are non-zero, so a point with a zero coordinate cannot
    /// be requested. The method is called for defeats too, and is_win must be checked before
    /// anything that only a victory should settle.
    /// </summary>
    void ScenarioEndGame(bool is_win, int move_scene_id, int x, int y);
    void ScenarioShowRewards();
    void ScenarioOnGameEvent(string type);
    string ScenarioGetValue(string name);

    // Objects
    void OnObjectAppear(List<ObjData> list);
    void OnObjectDead(ObjBehaviour obj);
    void OnObjectCreateAppear(ObjBehaviour obj);
    void OnChangeAppear(ObjBehaviour obj);
    void SetDefaultAI(ObjBehaviour obj);
    bool IsPullPet();
    bool IsDiziRoleChange();
    int FirstDelayRefreshTime();

    // Fighting
    ObjCampType GetCamp(ObjData self, ObjData target);
    SmartAttackConfig GetSmartAttackConfig(ObjBehaviour obj);
    bool IsCanAttack();
    bool IsCanAutoPlay();
    bool IsSimulateFight();
    bool AutoFightPet();
    bool AutoFightDizi();
    int GetAutoXuLiInitValue(int skill_id);

    // Death
    ShowRelive GetShowRelive();
    int GetYuandiReliveCD();
    bool IsCanReliveDizi();
    bool RemoveDead();
    bool SendDeadList();
}
