using fast_ui;
using mygui;
using resource;

/// <summary>The loading screen: a status line, a bar, a tip and, when something went wrong, an error line.</summary>
public class BigLoadingPanel : MyPanel
{
    private const int TipMs = 3000;

    /// <summary>From 0 to 1; below 0 the title has no percentage.</summary>
    public float prog_rate;

    public string error;
    public string tip;

    /// <summary>A running download, which then takes over the title and the bar.</summary>
    public CacheLoader loader;

    public bool is_private;

    private string _title_str;
    private UINode _title;
    private ClipSlider _prog_bar;
    private UINode _error;
    private UINode _tip;

    public BigLoadingPanel() : base("!ui_res/panel/login_loading_panel2")
    {
        _depth = PanelDepth.BigLoading;
        _ignore_hide_ui = true;
        _hide_when_leave_scene = false;
        _speed = LoadingSpeed.UIFast;
    }

    /// <summary>A new title clears the error.</summary>
    public string title
    {
        get => _title_str;
        set => (_title_str, error) = (value, null);
    }

    public void SetSceneRandomTips() => tip = BaseMM.big_loading.GetSceneRandTips();

    protected override void OnInit()
    {
        SetSceneRandomTips();
        _title = FindChild("text_tips");
        _prog_bar = FindChild<ClipSlider>("exp_slider");
        _error = FindChild("error/Text");
        _tip = FindChild("text_tips1");
        SetText("exp_bar/txt", "");
        MyExpception.OnExceptionEvent += OnException;
    }

    protected override void OnShow()
    {
        App.NeedDrawBg = false;
        FindChild("bg").SetTexture(BuiltIn.Load<Texture>(App.BackgroundPath));
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (CacheManager.copy_progress != 0)
            ShowProgress(LocalLang.GetLang("stat_install_game"), CacheManager.copy_progress);
        else if (loader != null)
            ShowProgress(BigLoadingControl.Describe(loader, is_private), BigLoadingControl.ProgressOf(loader));
        else if (prog_rate >= 0)
            ShowProgress(_title_str + " " + (prog_rate * 100).ToString("0.##") + "%", prog_rate);
        else
            _title.SetText(_title_str ?? "");

        _tip.SetText(tip ?? "");
        _error.parent.SetActive(!string.IsNullOrEmpty(error));
        _error.SetText(error ?? "");
        if (TimeUtils.CheckFreq("BigLoadingPanel.OnUpdate", TipMs))
            SetSceneRandomTips();
    }

    protected override void OnTerm() => MyExpception.OnExceptionEvent -= OnException;

    // It may come from any thread, so the next update shows it. The stack stays in the log: in front of the player it names the
    // build's own source files, and what a damaged download or message throws would fill the screen with them.
    private void OnException(Exception e) => error = SecretMask.Apply(e.Message);

    private void ShowProgress(string text, float rate)
    {
        _title.SetText(text);
        _prog_bar.Value = rate;
    }
}
