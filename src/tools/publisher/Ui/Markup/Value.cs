namespace Vorl.Publisher.Ui;

/// <summary>The text of an attribute. It remembers its place through every fragment it is handed to, so a fault names its author.</summary>
public sealed record Value(string Text, Place Place)
{
    public string[] Words => Text.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);

    public float[] Numbers => [.. Words.Select(word => With(word).Number)];

    public float Number => float.TryParse(Text, out float number) ? number : throw Fault($"\"{Text}\" is no number");

    public bool Flag => bool.TryParse(Text, out bool flag) ? flag : throw Fault($"\"{Text}\" is neither true nor false");

    /// <summary>Two numbers, or one that stands for both.</summary>
    public Vector2 Pair => Numbers switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw Fault($"\"{Text}\" should be one or two numbers"),
    };

    public Vector4 Four => Numbers is [_, _, _, _] four ? new Vector4(four) : throw Fault($"\"{Text}\" should be four numbers");

    /// <summary>Left, top, right and bottom, from four words, from two (across, down) or from one.</summary>
    public Value[] Sides => Words.Select(With).ToArray() switch
    {
        [var all] => [all, all, all, all],
        [var across, var down] => [across, down, across, down],
        [_, _, _, _] sides => sides,
        _ => throw Fault($"\"{Text}\" should be one, two or four sides"),
    };

    public Value With(string text) => this with { Text = text };

    public ContentException Fault(string message) => Place.Fault(message);
}
