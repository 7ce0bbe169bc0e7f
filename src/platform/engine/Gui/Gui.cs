using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// The immediate-mode GUI: components state their controls anew in each <c>DrawGui</c>, in pixels from the screen's upper left.
/// Every pass is a whole one. When one took input or moved the automatic layout it is run again, and the last is shown.
/// </summary>
public static partial class Gui
{
    private const int MostPasses = 3;

    private static readonly List<GuiControl> controls = [];
    private static GuiSkin? skin;

    /// <summary>The styles that controls have unless they are given one.</summary>
    public static GuiSkin Skin
    {
        get => skin != null ? skin : skin = new GuiSkin { Name = "default" };
        set => skin = value;
    }

    /// <summary>Controls of a greater depth lie behind the others. Each component starts at 0.</summary>
    public static int Depth { get; set; }

    /// <summary>While false, controls are greyed out and take no input. Each component starts with true.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Set when a control was clicked or edited. Each component starts with false.</summary>
    public static bool Changed { get; set; }

    /// <summary>What the last pass showed, back to front.</summary>
    public static ReadOnlySpan<GuiControl> Controls => CollectionsMarshal.AsSpan(controls);

    /// <summary>The foremost control with that text, or null.</summary>
    public static GuiControl? Find(string text) =>
        controls.FindLastIndex(control => control.Text == text) is >= 0 and var index ? controls[index] : null;

    /// <summary>Turns a touch's position into the GUI's, and back.</summary>
    public static Vector2 Flip(Vector2 point) => new(point.X, Display.Height - point.Y);

    public static void Box(Rect rect, string? text = null, GuiStyle? style = null) =>
        Add(new GuiControl(GuiKind.Box, rect, text ?? "") { Style = style ?? Skin.Box });

    public static void Label(Rect rect, string? text, GuiStyle? style = null) =>
        Add(new GuiControl(GuiKind.Label, rect, text ?? "") { Style = style ?? Skin.Label });

    /// <summary>Shows the part <paramref name="uv"/> of a texture, all of it by default.</summary>
    public static void Picture(Rect rect, Texture texture, Rect? uv = null) =>
        Add(new GuiControl(GuiKind.Picture, rect, "") { Texture = texture, Uv = uv ?? new Rect(0, 0, 1, 1) });

    /// <summary>True in the one pass in which it is clicked.</summary>
    public static bool Button(Rect rect, string? text, GuiStyle? style = null, bool chosen = false)
    {
        Add(new GuiControl(GuiKind.Button, rect, text ?? "") { Style = style ?? Skin.Button, IsOn = chosen });
        return TakeClick(rect);
    }

    /// <summary>Returns whether it is on from now on.</summary>
    public static bool Toggle(Rect rect, bool on, string? text, GuiStyle? style = null)
    {
        Add(new GuiControl(GuiKind.Toggle, rect, text ?? "") { Style = style ?? Skin.Toggle, IsOn = on });
        return on != TakeClick(rect);
    }

    /// <summary>A row of equal buttons of which one, or none, is chosen. Returns the index chosen from now on.</summary>
    public static int Toolbar(Rect rect, int selected, ReadOnlySpan<string> texts, GuiStyle? style = null)
    {
        float pitch = MathF.Floor((rect.Width + GuiLayout.Gap) / texts.Length);
        int chosen = selected;
        for (int i = 0; i < texts.Length; i++)
        {
            var cell = rect with { X = rect.X + i * pitch, Width = pitch - GuiLayout.Gap };
            chosen = Button(cell, texts[i], style, i == selected) ? i : chosen;
        }

        return chosen;
    }

    internal static void Join()
    {
        Stage.Join(FramePhase.Begin, ScreenKeyboard.TakeItsFingers);
        Stage.Join(FramePhase.Gui, RunFrame);
        Stage.Resetting += Reset;
    }

    /// <summary>Keeps one component's settings, and any group it failed to close, from reaching the next.</summary>
    internal static void BeginComponent()
    {
        (Depth, Enabled, Changed) = (0, true, false);
        GuiLayout.CloseGroups();
    }

    private static void RunFrame()
    {
        GuiPointer.Update(Controls);
        for (int pass = 0; pass < MostPasses; pass++)
        {
            bool hadInput = GuiPointer.HasNews || HasUnseenEdit;
            RunPass();
            if (!GuiLayout.Solve() && !hadInput)
            {
                break;
            }
        }

        GuiPainter.Paint(Controls);
    }

    private static void RunPass()
    {
        controls.Clear();
        fieldCount = 0;
        GuiLayout.BeginPass();
        Stage.RunGuiHooks();
        BeginComponent();
        ScreenKeyboard.Current?.Draw();
        EndEditIfLeft();
        GuiPointer.EndPass();
    }

    private static void Add(GuiControl control)
    {
        int index = controls.Count;
        while (index > 0 && controls[index - 1].Depth < Depth)
        {
            index--;
        }

        controls.Insert(index, control with { Clip = GuiLayout.Clip, Depth = Depth, IsEnabled = Enabled });
    }

    private static bool TakeClick(Rect rect)
    {
        bool clicked = Enabled && GuiPointer.TakeClick(rect);
        Changed |= clicked;
        return clicked;
    }

    private static void Reset()
    {
        controls.Clear();
        skin = null;
        GuiPointer.Reset();
    }
}
