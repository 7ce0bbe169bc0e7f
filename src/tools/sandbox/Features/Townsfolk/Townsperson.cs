namespace Vorl.Sandbox;

/// <summary>One of the sandbox's own characters: who it is, where it stands in town and what it says.</summary>
public sealed record Townsperson(int Id, string Nick, int Gender, int Career, int Level, (int Hair, int Face, int Eye, int Mouth) Head)
{
    /// <summary>Where it stands in town; it strolls a few steps away and back.</summary>
    public Vector2 Home { get; init; }

    /// <summary>What it says on the world channel, in turn.</summary>
    public string[] Sayings { get; init; } = [];

    /// <summary>Its answers to private messages, in turn.</summary>
    public string[] Answers { get; init; } = [];

    /// <summary>The private message with which it greets a newcomer.</summary>
    public string Greeting { get; init; } = "";

    public string Signature { get; init; } = "";
}
