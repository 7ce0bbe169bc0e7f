using fast_ui;
using mygui;

/// <summary>The pop-up after log-in that shows a page for each activity. The activity feature fills the static fields first.</summary>
public sealed class PopActNoticePanel : MyPanel
{
    private const string NoTitle = "0";

    /// <summary>The pages' pictures by page; the list grows while they download, and a page whose picture failed holds null.</summary>
    public static List<Texture> load_pics = [];

    public static int[] action_types;
    public static int[] action_params;
    public static string[] titles;

    /// <summary>How the do-not-show-again toggle was last left.</summary>
    public static bool has_choose;

    public static int index;

    public PopActNoticePanel() : base("login_notice/activity_notice1") => _bg_mode = BackgroundMode.Screenshot;

    private Toggle NotAgain => FindChild<Toggle>("toggle_tips");

    public void UpdateUI()
    {
        NotAgain.IsOn = has_choose;
        PluginMM.activity.ShowPage(index);
        if (index >= load_pics.Count || load_pics[index] == null)
            return;

        // The server's four arrays are meant to be as long as each other; a short one gives no caption or argument.
        string title = titles.ElementAtOrDefault(index);
        SetText("bg/text", title is null or NoTitle ? "" : title);
        FindChild("bg").SetTexture(load_pics[index]);
    }

    protected override void OnShow() => UpdateUI();

    protected override void OnClick(string id)
    {
        // The last page can still be tapped while it fades.
        if (index >= action_types.Length)
            return;

        if (id == "btn_close2")
            ClosePage();
        else if (id == "btn_go")
            PluginMM.play.DoAction(action_types[index], [action_params.ElementAtOrDefault(index)]);
    }

    private void ClosePage()
    {
        int type = action_types[index];
        has_choose = NotAgain.IsOn;
        string key = $"ActivityModel.Pop{PluginMM.role.model.role.gcid}_{type}";
        MyPlayerPrefs.SetString(key, $"{type}_{(has_choose ? 1 : 0)}_{TimeUtils.GetServerTimeSec()}");
        MyPlayerPrefs.Save();

        PlayHide();
        int next = Array.FindIndex(action_types, ++index, PluginMM.activity.model.IsAlert);
        if (next < 0)
            return;

        index = next;
        UIManager.ShowPanel<PopActNoticePanel>();
    }
}
