/// <summary>
/// The one component that the host starts, beside a <see cref="Config"/>. It hands the engine's calls on to <see cref="App"/>.
/// </summary>
public sealed class Main : Component
{
    protected override void Started()
    {
        EngineLog.Info("Main.Start");
        Stage.FocusChanged += App.FireOnApplicationFocus;
        Stage.Quitting += App.OnApplicationQuit;
        App.Init(SceneObject);
        MM.sdk.Init(SceneObject);
        MM.game_loader.StartGameLoader();
    }

    protected override void FixedTick() => App.FixedUpdate();

    protected override void Tick() => App.Update();

    protected override void LateTick() => App.LateUpdate();

    protected override void DrawGui() => App.OnGUI();

    protected override void Destroyed()
    {
        Stage.FocusChanged -= App.FireOnApplicationFocus;
        Stage.Quitting -= App.OnApplicationQuit;
    }
}
