namespace Vorl.Publisher.Ui;

/// <summary>The attributes of a shape, together with those it inherits from the elements round it.</summary>
internal sealed record Style(Element Element, Style? Outer)
{
    public Value? this[string name] => Element[name] ?? Outer?[name];
}
