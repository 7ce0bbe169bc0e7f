using mygui;

/// <summary>A modal message box. It is built into the application, so it works before anything has been downloaded; boxes stack.</summary>
public class SimpleAlert : MyPanel
{
    private const string ButtonPrefix = "btn_";

    /// <summary>The background of the next box only.</summary>
    public static BackgroundMode bg_mode;

    /// <summary>The number of the button that was pressed last.</summary>
    public int Result;

    public string txt_desc;
    public string txt1;
    public string txt2;
    public string txt3;
    public Action fn1;
    public Action fn2;
    public Action fn3;
    public Action Show_Func;

    /// <summary>A button closes every box that is shown, so one retry clears a pile of network errors.</summary>
    public bool is_hide = true;

    public SimpleAlert() : base("!ui_res/panel/login_down_tips")
    {
        _show_mode = ShowMode.Modal;
        _depth = UIDefs.PD_SYS_ALERT_8000;
        _ignore_hide_ui = true;
        _bg_mode = bg_mode;
        bg_mode = BackgroundMode.None;
    }

    /// <summary>A box with an OK button; <paramref name="show_func"/> runs when it appears.</summary>
    public static SimpleAlert Show(string desc, Action show_func = null)
    {
        SimpleAlert box = Show(desc, Lang.GetString("btn_ok"), null);
        box.Show_Func = show_func;
        return box;
    }

    public static SimpleAlert ShowOkCancel(string desc, Action call_back) =>
        Show(desc, Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"), call_back, PanelDepth.SysAlert);

    public static void ShowYesNo(string desc, Action ok_handle, Action cancel_handle) =>
        ShowOkCancel(desc, ok_handle).fn2 = cancel_handle;

    public static SimpleAlert Show(string desc, string txt1, string txt2) => Show(desc, txt1, txt2, null, PanelDepth.SysAlert);

    public static SimpleAlert Show(string desc, string txt1, string txt2, Action fn1, PanelDepth layer) =>
        Show(desc, txt1, txt2, fn1, null, layer);

    public static SimpleAlert Show(string desc, string txt1, string txt2, Action fn1, Action fn2, PanelDepth layer)
    {
        SimpleAlert box = UIManager.ShowPanel<SimpleAlert>(allow_multi: true);
        box.txt_desc = desc;
        box.txt1 = txt1;
        box.txt2 = txt2;
        box.fn1 = fn1;
        box.fn2 = fn2;
        box.depth = layer;
        return box;
    }

    public static SimpleAlert Show(string desc, string txt1, string txt2, string txt3, Action fn1, Action fn2, Action fn3)
    {
        SimpleAlert box = Show(desc, txt1, txt2, fn1, fn2, PanelDepth.SysAlert);
        box.txt3 = txt3;
        box.fn3 = fn3;
        return box;
    }

    /// <summary>A box with one button; without <paramref name="is_mul"/> it replaces the boxes that are shown.</summary>
    public static SimpleAlert Show(
        string desc, string txt1, Action fn1, bool is_ignore_hideUI = false, bool is_hide_leavescene = true,
        PanelDepth layer = PanelDepth.SysAlert, bool is_mul = true, bool is_hide = true)
    {
        if (!is_mul)
        {
            UIManager.HidePanel<SimpleAlert>();
        }

        SimpleAlert box = Show(desc, txt1, null, fn1, layer);
        box.ignore_hide_ui = is_ignore_hideUI;
        box._hide_when_leave_scene = is_hide_leavescene;
        box.is_hide = is_hide;
        return box;
    }

    /// <summary>A box whose first button has no fixed text, and is therefore hidden.</summary>
    public static SimpleAlert Show(string desc, object dyn_txt1_data, string txt2, Action fn1, Action fn2, PanelDepth layer) =>
        Show(desc, "", txt2, fn1, fn2, layer);

    /// <summary>A box whose second button has no fixed text, and is therefore hidden.</summary>
    public static SimpleAlert Show(string desc, string txt1, object dyn_txt2_data, Action fn1, Action fn2, PanelDepth layer) =>
        Show(desc, txt1, "", fn1, fn2, layer);

    public void SetDec(string cnt) => SetTextIfShown("dec", cnt);

    public void SetBtn1Txt(string cnt) => SetTextIfShown("btn_1/Text", cnt);

    /// <summary>Takes effect the next time the panels are sorted.</summary>
    public void SetLayer(PanelDepth layer) => _depth = layer;

    /// <summary>A message box wants an answer, so the back key doesn't close it.</summary>
    public override bool OnPressBack() => false;

    protected override void OnShow()
    {
        Show_Func?.Invoke();
        SetDec(txt_desc);
        SetButton("btn_1", txt1);
        SetButton("btn_2", txt2);
        if (FindChild("btn_3", raise_error: false) is not null)
        {
            SetButton("btn_3", txt3);
        }
    }

    protected override void OnClick(string id)
    {
        if (!id.StartsWith(ButtonPrefix, StringComparison.Ordinal) || !int.TryParse(id[ButtonPrefix.Length..], out int number))
        {
            return;
        }

        // A second finger can come up in the frame in which the first one closed the box.
        if (IsClosed)
        {
            return;
        }

        Result = number;
        if (is_hide)
        {
            UIManager.HidePanel<SimpleAlert>();
        }

        Action action = number switch
        {
            1 => fn1,
            2 => fn2,
            3 => fn3,
            _ => null,
        };
        action?.Invoke();
    }

    private void SetButton(string id, string text)
    {
        SetActive(id, !string.IsNullOrEmpty(text));
        SetText(id + "/Text", text);
    }

    private void SetTextIfShown(string path, string text)
    {
        if (has_show)
        {
            SetText(path, text);
        }
    }
}
