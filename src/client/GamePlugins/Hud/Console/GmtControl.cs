using gmt;
using mygui;

/// <summary>The game master's tool ("gmt"): the developer console and the commands typed into it or into the chat.</summary>
public sealed class GmtControl : Control
{
    /// <summary>What marks a chat line as a command.</summary>
    public const string CommandPrefix = "./";

    public GmtModel model;

    private GmtMainPanel _panel;

    public override void OnAppInit() => UIManager.PosCanInputHandler += IsCanInput;

    public override void OnPostFirstEnterScene()
    {
        if (BaseApp.IsTestServer)
            ShowGmtPanel(true, true);
    }

    public void ShowGmtPanel(bool show, bool is_min_size)
    {
        if (!show)
        {
            _panel?.Show(false, false);
            return;
        }

        App.config.show_custom_draw = true;
        _panel ??= new GmtMainPanel();
        _panel.Show(true, is_min_size);
    }

    public bool IsGmtVisible() => _panel is { Visible: true };

    /// <summary>Runs a command on the client if it is one of its own, else on the server. False only for an empty text.</summary>
    public bool ProcessGMCommand(string text)
    {
        if (string.IsNullOrEmpty(text))
            return false;

        if (text.StartsWithEx(CommandPrefix))
            text = text[CommandPrefix.Length..];
        try
        {
            if (!GmtCmdLogic.ProcessLocalCommand(StringUtils3.SplitArgs(text)))
                model.RequestGm(text);
        }
        catch (Exception e)
        {
            Log.LogError("ProcessGMCommand, e:{0}", e);
        }
        return true;
    }

    public void SendRemoteGMCommand(string text) => model.RequestGm(text);

    public void IsCanInput(Vector2 position, ref bool flag)
    {
        if (_panel != null && _panel.HitTest(position))
            flag = false;
    }
}
