namespace Vorl.Engine;

/// <summary>Marks a member or type of a feature that isn't there yet. It answers as for a player who has nothing.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class UnbuiltAttribute : Attribute;
