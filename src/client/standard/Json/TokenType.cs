namespace myjson;

/// <summary>The kinds of token in the JSON dialect. <see cref="Split"/> is the comma.</summary>
public enum TokenType
{
    Start,
    End,
    Key,
    ObjectStart,
    ObjectEnd,
    ArrayStart,
    ArrayEnd,
    Value,
    Split,
}
