/*
 * Draws the developer console as an immediate-mode window, either a small strip of two buttons or
 * a full window with a toolbar and the chosen tab below it. Show hooks OnGUI to the app's GUI
 * event and loads the settings; from then on each event runs Draw, which lays out the window again
 * and records its rectangles for HitTest and the next pass's background boxes. The tabs supply
 * their content through GmtLogicBase. Settings are saved when a pass sees a change and when the
 * window closes.
 */
using myjson;

namespace gmt;

/// <summary>The console's window, drawn over the game with the immediate-mode GUI. Its public fields are kept in the preferences.</summary>
public sealed class GmtMainPanel
{
    private const string KeyPrefix = "gmt.";
    private const string WindowKey = "gmt.global";
    private const int MaxSettingsLength = 65536;

    /// <summary>In the GUI's reference pixels.</summary>
    private const float PortraitWidth = 500;

    private static readonly Stack<bool> s_check_stack = [];

    public Rect _rc_header;
    public Rect _rc_view;
    /// <summary>
    /// Index into _logic_list, kept between sessions, so reordering that list makes a stored value
    /// point to another tab.
    /// </summary>
    public int _cur_sel;

    private readonly List<GmtLogicBase> _logic_list = [new GmtCmdLogic(), new GmtTestLogic(), new GMTLogLogic()];
    private readonly string[] _titles_min = ["MaxSize", "Close"];
    private readonly string[] _titles_max;
    private bool _visible;
    private SizeState _size_state;

    public GmtMainPanel() => _titles_max = ["MinSize", .. _logic_list.Select(logic => logic.Title), "Close"];

    private enum SizeState
    {
        MinSize,
        MaxSize,
    }

    public bool Visible => _visible;

    private bool IsMaximised => _size_state == SizeState.MaxSize;

    /// <summary>Starts watching for changes made through the controls drawn from now on. Checks may nest.</summary>
    public static void BeginCheck()
    {
        s_check_stack.Push(Gui.Changed);
        Gui.Changed = false;
    }

    /// <summary>Whether anything changed since <see cref="BeginCheck"/>; an outer check sees that too.</summary>
    public static bool EndCheck()
    {
        bool changed = Gui.Changed;
        // With the outer flag true and nothing changed inside, the result is false but Gui.Changed
        // goes back to true, so the outer check keeps its earlier change.
        if (s_check_stack.TryPop(out bool outer))
            Gui.Changed = outer || changed;
        return changed;
    }

    public void Show(bool is_show, bool is_min_size)
    {
        // A repeated call is ignored whole, is_min_size included; without this OnGUI would be
        // subscribed twice and draw the window twice per event.
        if (_visible == is_show)
            return;

        _visible = is_show;
        _size_state = is_min_size ? SizeState.MinSize : SizeState.MaxSize;
        if (is_show)
        {
            App.OnGUIEvent += OnGUI;
            LoadSettings();
        }
        else
        {
            App.OnGUIEvent -= OnGUI;
            SaveSettings();
        }
        _logic_list.ForEach(logic => logic.OnShow(is_show));
    }

    public void Hide()
    {
        App.config.show_custom_draw = false;
        Show(false, false);
    }

    /// <summary>Whether a touch lands on the window.</summary>
    public bool HitTest(Vector2 position)
    {
        Vector2 point = Gui.Flip(position);
        return _visible && (_rc_header.Contains(point) || (IsMaximised && _rc_view.Contains(point)));
    }

    /// <summary>
    /// The class name is part of the key, so renaming a tab's class leaves its stored settings
    /// behind.
    /// </summary>
    private static string KeyOf(GmtLogicBase logic) => KeyPrefix + logic.GetType().Name;

    private void OnGUI()
    {
        try
        {
            Draw();
        }
        catch (Exception e)
        {
            // Back to the first tab, or one that cannot be drawn would lock the window.
            EngineLog.Error(e);
            // The exception skipped the EndCheck calls that were due, and their entries would pile
            // up with each failed pass.
            s_check_stack.Clear();
            _cur_sel = 0;
        }
    }

    private void Draw()
    {
        BeginCheck();
        if (IsMaximised)
        {
            // The boxes come first so that they lie behind the content, and therefore use the
            // rectangles measured in an earlier pass.
            Gui.Box(_rc_header);
            Gui.Box(_rc_view);
        }

        // The window keeps to the right of the character's portrait in the HUD's top left corner.
        GuiLayout.BeginRow(GmtLogicBase.Snug);
        GuiLayout.Space(GUIScale.Scale(PortraitWidth));
        GuiLayout.BeginColumn(GmtLogicBase.Snug);
        // The inner column holds the header alone, so that LastRect after its End is the header's
        // rectangle; the outer one stacks the view beneath it.
        GuiLayout.BeginColumn(GmtLogicBase.Snug);
        if (IsMaximised)
            DrawHeader();
        else
            DrawStrip();
        GuiLayout.End();
        _rc_header = GuiLayout.LastRect;

        // Tested again because the header may just have changed the size state: a click on MaxSize
        // shows the view within the same pass.
        if (IsMaximised)
            DrawView(_logic_list[_cur_sel]);
        GuiLayout.End();
        GuiLayout.End();
        if (EndCheck())
            SaveSettings();
    }

    private void DrawStrip()
    {
        int choice = GuiLayout.Toolbar(-1, _titles_min, size: GmtLogicBase.ToolbarSize);
        if (choice == 0)
            _size_state = SizeState.MaxSize;
        else if (choice > 0)
            Hide();
    }

    private void DrawHeader()
    {
        int choice = GuiLayout.Toolbar(_cur_sel + 1, _titles_max, size: GmtLogicBase.ToolbarSize);
        if (choice == 0)
        {
            _size_state = SizeState.MinSize;
        }
        else if (choice == _titles_max.Length - 1)
        {
            Hide();
        }
        else
        {
            _cur_sel = choice - 1;
            _logic_list[_cur_sel].DrawHeader();
        }
    }

    private void DrawView(GmtLogicBase logic)
    {
        logic.view_pos = GuiLayout.BeginScrollView(logic.view_pos, Gui.Skin.Box, new GuiSize(logic.view_size.X, logic.view_size.Y));
        logic.DrawView();
        Gui.Enabled = true;
        GuiLayout.End();
        _rc_view = GuiLayout.LastRect;
        // Takes effect in the next pass, so the view follows a resized display and a stored size
        // serves for one pass at most.
        logic.view_size = Display.Size / 2f;
    }

    private void LoadSettings()
    {
        Restore(WindowKey, this);
        foreach (GmtLogicBase logic in _logic_list)
        {
            if (Restore(KeyOf(logic), logic))
                logic.OnPostLoad();
        }
    }

    /// <summary>False when nothing is stored under the key.</summary>
    private static bool Restore(string key, object target)
    {
        string text = MyPlayerPrefs.GetString(key, "");
        if (string.IsNullOrEmpty(text))
            return false;

        try
        {
            JsonDecoder.Decode(text, target);
        }
        catch (Exception e)
        {
            EngineLog.Warning($"Unreadable settings, key:{key}, {e.Message}");
        }
        // Also true after a failed decode, so OnPostLoad still runs, on whatever the fields hold
        // by then.
        return true;
    }

    private void SaveSettings()
    {
        MyPlayerPrefs.SetString(WindowKey, JsonEncoder.Encode(this));
        foreach (GmtLogicBase logic in _logic_list)
        {
            string text = JsonEncoder.Encode(logic, ignore_default: true);
            // Text of 65536 characters or more is not written, and the value stored earlier stays
            // in place.
            if (text.Length < MaxSettingsLength)
                MyPlayerPrefs.SetString(KeyOf(logic), text);
            else
                EngineLog.Error(string.Format("json 字符串太长, 持久化失败, key:{0}", KeyOf(logic)));
        }
    }
}
