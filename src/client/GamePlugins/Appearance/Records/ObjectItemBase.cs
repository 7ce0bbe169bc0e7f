namespace entity;

/// <summary>The row type of scene items that have a table of their own. No such table is loaded at present.</summary>
[protobuf.ClientOnly]
public sealed class ObjectItemBase;
