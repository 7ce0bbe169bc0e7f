/// <summary>The game layer's entry. The base layer adds it by name once a server's private files are loaded.</summary>
public sealed class PluginMain : Component, IGameLayerEntry
{
    /// <summary>The player went back to the log-in panel and has entered again.</summary>
    public void EnterAgain() => PluginMM.plugin_loader.Reconnect();

    protected override void Started()
    {
        EngineLog.Info("PluginMain.Start");
        PluginApp.Init();
        PluginMM.plugin_loader.StartPlugin();
    }
}
