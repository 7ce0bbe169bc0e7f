/// <summary>The game layer's entry. The base layer adds it by name once a server's private files are loaded.</summary>
public sealed class PluginMain : Component
{
    protected override void Started()
    {
        EngineLog.Info("PluginMain.Start");
        PluginApp.Init();
        PluginMM.plugin_loader.StartPlugin();
    }
}
