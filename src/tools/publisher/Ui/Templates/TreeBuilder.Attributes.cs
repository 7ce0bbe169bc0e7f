/*
 * Applies an element's attributes to its node. SetAttributes settles the order and leaves out the
 * placing attributes; SetAttribute sends each name to its own setter or, through Aliases, to
 * SetField as "Component.field". SetField adds a missing component where it can, while atlases,
 * the shared flag and sample counts are collected in result. A sample goes last, over what the
 * attributes have set.
 */
using fast_ui;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

internal sealed partial class TreeBuilder
{
    /// <summary>The short names of the fields that templates set most.</summary>
    private static readonly Dictionary<string, string> Aliases = new()
    {
        ["color"] = "Graphic._color",
        ["nohit"] = "Graphic._nohit",
        ["alpha"] = "AlphaGroup.Alpha",
        ["image"] = "RawImage._tex_id",
        ["font"] = "Text._size",
        ["style"] = "Text._font_st",
        ["rich"] = "Text._is_rich",
        ["overflow"] = "Text._sm",
        ["gap"] = "LayoutGroup._spacing",
        ["flex"] = "LayoutElement._fsize",
        ["side"] = "LayoutElement._keep_side",
        ["ignore"] = "LayoutElement._ignore",
        ["on"] = "Toggle._start_on",
        ["show"] = "PanelEffect.anim_show",
        ["hide"] = "PanelEffect.anim_hide",
        ["timeline"] = "TimelinePlayer.Timeline",
        ["play"] = "ClipPlayer.DefaultClip",
        ["clips"] = "ClipPlayer.Clips",
    };

    /// <summary>
    /// The order must stay that of Value.Sides, left, top, right, bottom, because "pad" pairs the
    /// two by position.
    /// </summary>
    private static readonly string[] LayoutPaddings = ["_padd_left", "_padd_top", "_padd_right", "Padd_bottom"];

    /// <summary>These bring the components that the others adjust, whatever the order they were written in.</summary>
    private static readonly string[] FirstAttributes = ["with", "sprite", "image"];

    private void SetAttributes(UINode node, Element element)
    {
        // True sorts before false in a descending order, and the sort is stable, so the other
        // attributes keep their order among themselves.
        foreach (string name in element.Attributes.Keys.OrderByDescending(FirstAttributes.Contains))
        {
            if (element[name] is { } value && name is not ("name" or "hidden") && !Placement.AttributeNames.Contains(name))
                SetAttribute(node, name, value);
        }

        if (withSamples && element["sample"] is { } sample)
            ShowSample(node, sample);
        // Checked at the end, since both the attributes and the sample can add a graphic.
        if (node.Comps.OfType<Graphic>().Count() > 1)
            throw element.Source!.Place.Fault("a node has one graphic: put the text or picture into a child");
    }

    private void SetAttribute(UINode node, string name, Value value)
    {
        switch (name)
        {
            case "with":
                Array.ForEach(value.Words, type => ComponentOf(node, value.With(type)));
                break;
            case "sprite":
                SetSprite(node, value);
                break;
            case "text":
                SetText(node, value);
                break;
            case "align":
                // The name serves labels and layout groups alike; whether the node has a Text by
                // now decides which is meant.
                SetField(node, Comp<Text>(node) != null ? "Text._align" : "LayoutGroup._align", value);
                break;
            case "pad":
                foreach ((string field, Value side) in LayoutPaddings.Zip(value.Sides))
                    SetField(node, $"LayoutGroup.{field}", side);
                break;
            case "fit":
                SetFit(node, value);
                break;
            case "atlases":
                result.Atlases.UnionWith(value.Words.Select(atlas => CheckAtlas(value.With(atlas))));
                break;
            case "shared":
                result.IsShared = value.Flag;
                break;
            case "samples":
                // Keyed by the node's name, which must be set by now. The cast cuts off a
                // fraction, so 2.9 gives 2.
                result.SampleCounts[node.Name] = (int)value.Number;
                break;
            // A "false" does not pass this guard and ends in the empty case below.
            case "group" when value.Flag:
                ComponentOf(node, value.With(nameof(ToggleGroup)));
                break;
            case "group" or "sample":
                break;
            default:
                // A name without an alias has to be a "Component.field" itself, or SetField
                // refuses it.
                SetField(node, Aliases.GetValueOrDefault(name, name), value);
                break;
        }
    }

    private void SetSprite(UINode node, Value id)
    {
        // This adds an Image if there is none and stores the checked, full id, so neither the
        // component nor its drawing is null below.
        SetField(node, "Image._sprite_id", id);
        Image image = Comp<Image>(node)!;
        if (image._type == Image.DrawType.Simple && library.Art.FindSprite(image._sprite_id)!.IsSliced)
            image._type = Image.DrawType.Scale9;
    }

    private void SetText(UINode node, Value text)
    {
        if (text.Text.StartsWith('@'))
            SetField(node, "Text._text_id", text.With(text.Text[1..]));
        else
            SetField(node, "Text._text", text.With(text.Text.Replace(@"\n", "\n")));
    }

    /// <summary>A label that takes its size from its text has no reason to shrink, nor to wrap when its width follows.</summary>
    private void SetFit(UINode node, Value axes)
    {
        SetField(node, "LayoutElement._use_content", axes);
        UseContentSize fit = Comp<LayoutElement>(node)!._use_content;
        if (Comp<Text>(node) is not { } label || fit == UseContentSize.None)
            return;

        label._sm = TextSizeMode.None;
        if (fit == UseContentSize.Width)
            label._horz = HorizontalWrap.Overflow;
    }

    private void ShowSample(UINode node, Value sample)
    {
        if (Comp<Text>(node) is { } label)
        {
            // A plain sample must not stand beside the old id; a sample that starts with "@" sets
            // a new one.
            label._text_id = null;
            SetText(node, sample);
        }
        else
        {
            SetAttribute(node, Comp<RawImage>(node) != null ? "image" : "sprite", sample);
        }
    }

    private string CheckAtlas(Value atlas) =>
        library.Art.Atlases.Contains(atlas.Text) ? atlas.Text : throw atlas.Fault($"there is no atlas \"{atlas.Text}\"");
}
