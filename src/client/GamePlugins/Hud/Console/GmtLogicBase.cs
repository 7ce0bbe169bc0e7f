using System.Reflection;

namespace gmt;

/// <summary>A tab of the console, with the small widgets that tabs are made of. Its public fields are kept in the preferences.</summary>
public abstract class GmtLogicBase(string title)
{
    /// <summary>As wide as the content, and no wider.</summary>
    internal static readonly GuiSize Snug = new(Stretch: false);

    protected const int ButtonsPerRow = 8;

    private const int IndentWidth = 30;

    public Vector2 view_pos;
    public Vector2 view_size = Display.Size / 2f;

    protected float _label_width;
    protected float _btn_width;
    protected float _space_size;
    protected int _indent_level = 0;

    private readonly string _title = title;
    private Dictionary<string, string> _prop_dict;
    private GuiStyle bs_normal;
    private GuiStyle bs_selected;

    public string Title => _title;

    internal static GuiSize ToolbarSize => Snug with { Height = GUIScale.Scale(50) };

    /// <summary>Draws the tab's own rows under the window's toolbar.</summary>
    public abstract void DrawHeader();

    public abstract void DrawView();

    /// <summary>The stored settings have been read into the public fields.</summary>
    public virtual void OnPostLoad()
    {
    }

    public virtual void OnShow(bool is_show)
    {
        if (!is_show)
            return;

        _label_width = _btn_width = GUIScale.Scale(100);
        _space_size = GUIScale.Scale(50);
        _prop_dict = null;
    }

    protected static void DrawLabel(string fmt, params object[] args) => GuiLayout.Label(string.Format(fmt, args));

    protected static void DrawIndent() => GuiLayout.Space(IndentWidth);

    protected static void Toggle(ref bool value, string label) => value = GuiLayout.Toggle(value, label);

    protected static void DrawMask(ref int value, int mask, string label)
    {
        bool on = (value & mask) != 0;
        if (GuiLayout.Toggle(on, label) != on)
            value = on ? value & ~mask : value | mask;
    }

    /// <summary>A field that keeps the text as it is typed, such as "-" or "1.", which the value cannot.</summary>
    protected static void IntField(ref int value, ref string text) => ValueField(ref value, ref text);

    /// <inheritdoc cref="IntField(ref int, ref string)"/>
    protected static void FloatField(ref float value, ref string text) => ValueField(ref value, ref text);

    protected static void IntFieldNoGroup(string label, ref int value)
    {
        GuiLayout.Label(label);
        ValueField(ref value);
    }

    /// <summary>A toolbar broken into rows; gives the selected index, which is -1 for none.</summary>
    protected static int MultilineToolbar(int selected, string[] texts, int line_size, GuiSize options)
    {
        int result = selected;
        for (int first = 0; first < texts.Length; first += line_size)
        {
            int count = Math.Min(line_size, texts.Length - first);
            int column = (uint)(selected - first) < count ? selected - first : -1;
            int chosen = GuiLayout.Toolbar(column, texts.AsSpan(first, count), size: options);
            if (chosen != column)
                result = first + chosen;
        }
        return result;
    }

    protected void LabelField(string label, Action callback)
    {
        BeginField(label);
        callback();
        GuiLayout.End();
    }

    /// <summary>Shows a value in a field, from which it can be read but not changed.</summary>
    protected void LabelField(string label, object value)
    {
        BeginField(label);
        GuiLayout.TextField(string.Format(value is float ? "{0:f3}" : "{0}", value));
        GuiLayout.End();
    }

    protected void IntField(string label, ref int value) => ValueFieldButton(label, ref value, null);

    protected void FloatField(string label, ref float value) => ValueFieldButton(label, ref value, null);

    /// <summary>A row with a field and, if it has a title, a button; true when that is pressed.</summary>
    protected bool ValueFieldButton<T>(string label, ref T value, string btn)
    {
        BeginField(label);
        ValueField(ref value);
        bool pressed = !string.IsNullOrEmpty(btn) && GuiLayout.Button(btn, size: Snug);
        GuiLayout.End();
        return pressed;
    }

    protected bool SelButton(string title, bool selected, GuiSize options = default)
    {
        bs_normal ??= Gui.Skin.Button with { };
        bs_selected ??= bs_normal with { TextColor = Color.Green };
        return GuiLayout.Button(title, selected ? bs_selected : bs_normal, options);
    }

    /// <summary>An editor for a public field or property, found by name; true when it has set a value.</summary>
    protected bool ProperyField(Type type, string name, object obj)
    {
        if (TypeUtils.GetFieldEx(type, name) is not { } member)
            return false;

        BeginField(name);
        try
        {
            if (member.FieldType.IsPrimitive || member.FieldType == typeof(string))
                return EditText(type.Name + "." + name, member, obj);
            if (member.FieldType.IsEnum)
                return EditChoice(member, obj);
            GuiLayout.Label("Unsupported type:" + member.FieldType.Name);
        }
        catch (Exception e)
        {
            GuiLayout.Label("Error:" + e.Message);
        }
        finally
        {
            GuiLayout.End();
        }
        return false;
    }

    /// <summary>The tab's own methods without parameters whose names start with the prefix, in the order of declaration.</summary>
    protected List<MethodInfo> FindMethods(string prefix) =>
    [
        .. GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(method => method.Name.StartsWithEx(prefix) && method.GetParameters().Length == 0)
            .OrderBy(method => method.MetadataToken),
    ];

    private static void ValueField<T>(ref T value)
    {
        string text = null;
        ValueField(ref value, ref text);
    }

    private static void ValueField<T>(ref T value, ref string text)
    {
        text = GuiLayout.TextField(string.IsNullOrEmpty(text) ? ValueText.Of(value) : text);
        try
        {
            value = (T)PlainConvert.FromText(text, typeof(T));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            value = default;
        }
    }

    private static bool EditChoice(FieldInfoEx member, object obj)
    {
        string[] names = Enum.GetNames(member.FieldType);
        int current = Array.IndexOf(names, member.GetValue(obj).ToString());
        int chosen = GuiLayout.Toolbar(current, names);
        if (chosen != current)
            member.SetValue(obj, Enum.Parse(member.FieldType, names[chosen]));
        return chosen != current;
    }

    private bool EditText(string key, FieldInfoEx member, object obj)
    {
        _prop_dict ??= [];
        string shown = _prop_dict.GetValueOrDefault(key) ?? ValueText.Of(member.GetValue(obj)) ?? "";
        string text = GuiLayout.TextField(shown);
        if (text != shown)
            _prop_dict[key] = text;
        if (!GuiLayout.Button("Set", size: new GuiSize(_btn_width)))
            return false;

        member.SetValue(obj, PlainConvert.FromText(text, member.FieldType));
        _prop_dict.Remove(key);
        return true;
    }

    private void BeginField(string label)
    {
        GuiLayout.BeginRow();
        if (_indent_level > 0)
            GuiLayout.Space(_space_size * _indent_level);
        if (!string.IsNullOrEmpty(label))
            GuiLayout.Label(label, size: new GuiSize(Math.Max(_label_width, Gui.Skin.Label.Measure(label).X)));
    }
}
