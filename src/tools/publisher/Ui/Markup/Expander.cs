/*
 * Expands a template into a tree of "Node" elements. Expand repeats an element, drops unwanted
 * copies and hands the rest to ExpandOnce, which expands the children of a "Node" and replaces
 * anything else by its fragment or template, expanded in turn. "Set" children are applied last, to
 * the finished nodes: Override finds a node by path, goes back to its Source, changes that and
 * expands it again. Work is done on copies, so library bodies can be used repeatedly.
 */
using System.Text.RegularExpressions;

namespace Vorl.Publisher.Ui;

/// <summary>Rewrites a template until only plain nodes are left: repeats, conditions, fragments, includes and overrides.</summary>
internal sealed partial class Expander(UiLibrary library)
{
    /// <summary>
    /// Counts plain nesting of nodes too, not just fragments within fragments.
    /// </summary>
    private const int MaxDepth = 200;

    private static readonly string[] Placements = ["rect", "stretch", "anchor", "at"];

    private int depth;

    public Element ExpandRoot(Element root) =>
        Expand(root) is [var only] ? only : throw root.Place.Fault("a template has exactly one root");

    private List<Element> Expand(Element element)
    {
        if (++depth > MaxDepth)
            throw element.Place.Fault($"<{element.Tag}> contains itself");

        // Repeats come first, so that a condition can use the loop variable. The list is filled
        // before the depth is lowered; a lazy sequence would expand outside the count.
        List<Element> expanded = [.. Repeat(element).Where(IsWanted).SelectMany(ExpandOnce)];
        depth--;
        return expanded;
    }

    private List<Element> ExpandOnce(Element element)
    {
        Element body = element.Copy();
        // Taken out before expansion, or they would go into the fragment's slot as content.
        List<Element> overrides = body.Children.FindAll(child => child.Tag == "Set");
        body.Children.RemoveAll(overrides.Contains);
        body.Attributes.Remove("if");
        body.Attributes.Remove("unless");

        List<Element> expanded = body.Tag == "Node" ? [ExpandChildren(body)] : Expand(Instantiate(body));
        foreach (Element node in expanded)
        {
            // Inner expansions have set this already; the outermost wins. A "Set" thus changes
            // what the template's author wrote, such as a fragment's arguments, not the node that
            // came of it.
            node.Source = element;
            foreach (Element change in overrides.SelectMany(Repeat))
                Override(node, change);
        }
        return expanded;
    }

    private Element ExpandChildren(Element node)
    {
        List<Element> children = [.. node.Children.SelectMany(Expand)];
        node.Children.Clear();
        node.Children.AddRange(children);
        return node;
    }

    /// <summary>The body of the fragment or template that an element names, with the element's attributes and children put in.</summary>
    private Element Instantiate(Element use)
    {
        Element body;
        if (use.Tag == "Include")
        {
            body = library.Template(use.Require("template")).Copy();
            use.Attributes.Remove("template");
        }
        else
        {
            Element fragment = library.Fragments.GetValueOrDefault(use.Tag) ?? throw use.Place.Fault($"there is no fragment <{use.Tag}>");
            // The fragment's attributes are its parameters and their defaults. A given argument is
            // removed from the use, and what remains lands on the body as plain attributes.
            Dictionary<string, Value> arguments = [];
            foreach ((string name, Value fallback) in fragment.Attributes.Where(parameter => parameter.Key != "name"))
                arguments[name] = use.Attributes.Remove(name, out Value? given) ? given : fallback;
            body = fragment.Children[0].Copy(value => Substitute(value, arguments));
        }

        Overlay(body, use);
        return body;
    }

    private void Override(Element root, Element change)
    {
        Value path = change.Require("node");
        Element target = root.Find(path.Text) ?? throw path.Fault($"there is no node \"{path.Text}\" to set");
        Element parent = root.Subtree.FirstOrDefault(node => node.Children.Contains(target))
            ?? throw path.Fault("write the root's attributes on the element itself");

        // The new node's Source is this rewritten copy, so a second "Set" for the same node builds
        // on the first.
        Element rewritten = target.Source!.Copy();
        Overlay(rewritten, change);
        rewritten.Attributes.Remove("node");
        int index = parent.Children.IndexOf(target);
        parent.Children.RemoveAt(index);
        // An "if" or "unless" on the "Set" has moved to the node, so this may insert nothing and
        // thereby remove it.
        parent.Children.InsertRange(index, Expand(rewritten));
    }

    private static void Overlay(Element body, Element top)
    {
        DropReplacedPlacement(body, top);
        // The attributes on top win, except that "with" is joined: "a" below "b" gives "a b".
        foreach ((string name, Value value) in top.Attributes)
            body.Attributes[name] = name == "with" && body[name] is { } earlier ? value.With($"{earlier.Text} {value.Text}") : value;

        // Children go where the first slot is, or to the end of the body if there is none.
        Element holder = body.Subtree.FirstOrDefault(element => element.Children.Exists(IsSlot)) ?? body;
        int slot = holder.Children.FindIndex(IsSlot);
        holder.Children.InsertRange(slot < 0 ? holder.Children.Count : slot, top.Children);
        holder.Children.RemoveAll(IsSlot);

        static bool IsSlot(Element element) => element.Tag == "Slot";
    }

    /// <summary>A fragment's own place gives way as a whole, or its leftovers would bend the place that its user asks for.</summary>
    private static void DropReplacedPlacement(Element body, Element top)
    {
        if ((top["rect"] ?? top["stretch"] ?? top["anchor"]) != null)
            Array.ForEach(Placements, name => body.Attributes.Remove(name));
        // A "size" replaces width and height, and also a stretch without "*".
        if (top["size"] == null)
            return;

        body.Attributes.Remove("width");
        body.Attributes.Remove("height");
        if (body["stretch"]?.Text.Contains('*') == false)
            body.Attributes.Remove("stretch");
    }

    /// <summary>
    /// The indexer gives null for missing and empty alike, but here they differ: no "if" keeps the
    /// element, while an "if" that became empty drops it.
    /// </summary>
    private static bool IsWanted(Element element) =>
        (!element.Attributes.TryGetValue("if", out Value? condition) || Holds(condition)) && !Holds(element["unless"]);

    private static bool Holds(Value? condition) => condition?.Text is not (null or "" or "false");

    private static IEnumerable<Element> Repeat(Element element)
    {
        if (!element.Attributes.TryGetValue("repeat", out Value? repeat))
            return [element];

        string variable = element["as"]?.Text ?? "i";
        return Items(repeat).Select((item, index) =>
        {
            Element copy = element.Copy(value => Substitute(value, new() { [variable] = value.With(item) }));
            Array.ForEach(["repeat", "as", "step"], name => copy.Attributes.Remove(name));
            // The index counts from 0 whatever the items are: with step "0 40" the third copy gets
            // shift "0 80".
            if (element["step"] is { } step)
                copy.Attributes["shift"] = step.With($"{step.Pair.X * index} {step.Pair.Y * index}");
            return copy;
        });
    }

    private static IEnumerable<string> Items(Value repeat)
    {
        if (repeat.Text.Split("..") is not [var from, var to])
            return repeat.Words;

        // Both ends are included: "1..3" gives 1, 2 and 3, and "1..0" nothing.
        int first = (int)repeat.With(from).Number;
        return Enumerable.Range(first, Math.Max(0, (int)repeat.With(to).Number - first + 1)).Select(number => $"{number}");
    }

    private static Value Substitute(Value value, Dictionary<string, Value> arguments)
    {
        Place place = value.Place;
        string text = Parameter().Replace(value.Text, match =>
        {
            // Unknown names stay as written, so that a repeat inside a fragment still finds its
            // variable later.
            if (!arguments.TryGetValue(match.Groups[1].Value, out Value? argument))
                return match.Value;
            // A fault in the result then points to where the argument was written; with several,
            // the last one counts.
            place = argument.Place;
            return argument.Text;
        });
        return new Value(text, place);
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();
}
