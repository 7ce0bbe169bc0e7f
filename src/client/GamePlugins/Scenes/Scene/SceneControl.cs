using entity;

/// <summary>Enters scenes on the server's word, and answers every question about the current one's ground and walk grid.</summary>
public partial class SceneControl : Control
{
    public SceneModel model;

    /// <summary>The old scene is about to go.</summary>
    public MyEvent LeaveSceneEvent = new();

    /// <summary>The new scene is loaded and has its walk grid, but no objects yet.</summary>
    public MyEvent InitSceneEvent = new();

    /// <summary>The new scene is ready to be played.</summary>
    public MyEvent EnterSceneEvent = new();

    private readonly Dictionary<int, ISceneBehavior> _behaviors = [];
    private Task _task;
    private ISceneBehavior _cur_behavior;
    private ISceneBehavior _def_behavior;

    /// <summary>Null before the first scene, and in a scene of a type that nobody registered.</summary>
    public ISceneBehavior CurrentBehavior => _cur_behavior;

    public bool IsMainCityOrNew =>
        model.scene_base.scene_sort_id is SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY or SceneDefs.SCENE_SORT_ID_NORMAL_NEW_COMER;

    public bool IsMainCityOrNewOrOutDoor => HasLines(model.scene_base);

    public override void OnAppInit() => _task = new Task(true);

    public override void OnRestart() => _task.Stop();

    public void RegisterBehavior(int scene_sort_id, ISceneBehavior behavior) => _behaviors.Add(scene_sort_id, behavior);

    public void SetDefaultBehavior(ISceneBehavior behavior) => _def_behavior = behavior;

    public ISceneBehavior GetBehaviour(int scene_sort_id) => _behaviors.GetValueOrDefault(scene_sort_id, _def_behavior);

    public bool IsNeedLoadTrigger(int scene_id) => true;

    public void PreLoadScene(int scene_id)
    {
    }

    public void InitScenePicture()
    {
    }

    public SceneObject FindGo(string go_id, bool raise_error) => null;

    public void Update_500ms()
    {
        if (model.is_ready)
            randmap?.Update_500ms();
    }

    private static bool HasLines(SceneBase scene) => scene.scene_sort_id
        is SceneDefs.SCENE_SORT_ID_NORMAL_MAIN_CITY or SceneDefs.SCENE_SORT_ID_NORMAL_NEW_COMER or SceneDefs.SCENE_SORT_ID_OUTDOOR;

    private void _LeaveBehaviour(ISceneBehavior next)
    {
        if (_cur_behavior == null || _cur_behavior == next)
            return;

        _cur_behavior.LeaveBehavior();
        _cur_behavior = null;
    }

    private void _EnterBehaviour(ISceneBehavior next)
    {
        if (_cur_behavior == next)
            return;

        _cur_behavior = next;
        next?.EnterBehavior();
    }

    private void _Behaviour_LeaveScene() => _cur_behavior?.LeaveScene();

    private void _Behaviour_InitScene() => _cur_behavior?.InitScene();

    private void _Behaviour_EnterScene() => _cur_behavior?.EnterScene();
}
