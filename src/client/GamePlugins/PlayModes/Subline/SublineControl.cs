using entity;

/// <summary>Single-player tollgates.</summary>
[Unbuilt]
public partial class SublineControl : SceneBehavior
{
    public override void OnAppInit() => PluginMM.scene.RegisterBehavior(SceneDefs.SCENE_SORT_ID_TOLLGATE, this);

    public override MainUIMode GetMainUIMode() => MainUIMode.Juqing;

    public override SmartAttackConfig GetSmartAttackConfig(ObjBehaviour obj) => new() { find_enemy_dist = 1000 };

    public void ShowMainPanel() { }

    public void ShowMainPanel(int boss_id) { }
}
