using fast_ui;
using mygui;

/// <summary>A choice that a script puts to the player. Each option is "label_event", and the answer is that game event.</summary>
public sealed class SelectOptionPanel : MyPanel
{
    private string[] _cnts = [];

    public SelectOptionPanel() : base("guide/task_dialog_tips")
    {
        _show_mode = ShowMode.Modal;
        _bg_mode = BackgroundMode.SolidColor;
        _dont_auto_close = true;
    }

    public void SetContent(string[] cnts)
    {
        _cnts = cnts;
        if (has_show)
            ShowOptions();
    }

    protected override void OnShow() => ShowOptions();

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.FindData<string>()?.Split('_') is not [_, string type, ..])
            return;
        PlayHide();
        PluginMM.scenario.SendGameEvent(type, "");
    }

    private void ShowOptions() => FindChild<List>("dialog_select")
        .UpdateItems(_cnts, (item, option) => UINodeHelper.SetText(item, "text_dialog", option.Split('_')[0]));
}
