namespace Vorl.Engine;

/// <summary>The virtual methods of <see cref="Component"/>, by name. Those that repeat every frame come first.</summary>
internal enum Hook
{
    FixedTick,
    Tick,
    LateTick,
    DrawGui,
    Created,
    Activated,
    Started,
    Deactivated,
    Destroyed,
    RectResized,
    ParentChanged,
    ChildrenChanged,
}
