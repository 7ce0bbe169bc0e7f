/// <summary>The entry of the base layer. The boot task adds it, by name, once the platform is known.</summary>
public sealed class BaseMain : Component
{
    protected override void Started()
    {
        EngineLog.Info("BaseMain.Start");
        BaseApp.Init();
        BaseMM.base_loader.StartBase();
    }
}
