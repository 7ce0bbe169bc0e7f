using System.Xml;
using System.Xml.Linq;

namespace Vorl.Publisher.Ui;

/// <summary>An XML element of a template or a drawing, in a form that can be copied and rewritten without losing its place.</summary>
public sealed class Element(string tag, Place place)
{
    public string Tag { get; } = tag;

    public Place Place { get; } = place;

    public OrderedDictionary<string, Value> Attributes { get; } = [];

    public List<Element> Children { get; } = [];

    public string InnerText { get; private init; } = "";

    /// <summary>For an expanded element, what it was expanded from.</summary>
    public Element? Source { get; set; }

    public IEnumerable<Element> Subtree => Children.SelectMany(child => child.Subtree).Prepend(this);

    /// <summary>Null when the attribute is missing or empty.</summary>
    public Value? this[string name] => Attributes.GetValueOrDefault(name) is { Text.Length: > 0 } value ? value : null;

    public static Element Parse(SourceFile file)
    {
        try
        {
            return From(XElement.Parse(file.Text, LoadOptions.SetLineInfo), file);
        }
        catch (XmlException fault)
        {
            throw file.Fault(fault.LineNumber, fault.Message);
        }
    }

    public Value Require(string name) => this[name] ?? throw Place.Fault($"<{Tag}> needs \"{name}\"");

    /// <summary>A deep copy, with every attribute passed through <paramref name="rewrite"/>.</summary>
    public Element Copy(Func<Value, Value>? rewrite = null)
    {
        var copy = new Element(Tag, Place) { InnerText = InnerText };
        foreach ((string name, Value value) in Attributes)
            copy.Attributes[name] = rewrite?.Invoke(value) ?? value;
        copy.Children.AddRange(Children.Select(child => child.Copy(rewrite)));
        return copy;
    }

    /// <summary>Follows a path of names as the client does: each step is the shallowest match below, or at, the step before.</summary>
    public Element? Find(string path) => path.Split('/').Aggregate((Element?)this, (found, name) => found?.FindShallowest(name));

    private Element? FindShallowest(string name)
    {
        for (List<Element> level = [this]; level.Count > 0; level = [.. level.SelectMany(element => element.Children)])
        {
            if (level.Find(element => element["name"]?.Text == name) is { } found)
                return found;
        }
        return name == "." ? this : null;
    }

    private static Element From(XElement xml, SourceFile file)
    {
        var element = new Element(xml.Name.LocalName, PlaceOf(xml)) { InnerText = xml.HasElements ? "" : xml.Value };
        foreach (XAttribute attribute in xml.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
            element.Attributes[attribute.Name.LocalName] = new Value(attribute.Value, PlaceOf(attribute));
        element.Children.AddRange(xml.Elements().Select(child => From(child, file)));
        return element;

        Place PlaceOf(IXmlLineInfo info) => new(file, info.LineNumber);
    }
}
