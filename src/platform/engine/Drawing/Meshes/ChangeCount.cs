namespace Vorl.Engine;

/// <summary>A count that several parts of one thing share, each adding to it when it changes.</summary>
internal sealed class ChangeCount
{
    public int Value { get; private set; }

    public void Add() => Value++;
}
