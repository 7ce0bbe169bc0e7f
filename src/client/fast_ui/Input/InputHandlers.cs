namespace fast_ui;

/// <summary>Finds the node under a screen position, and the camera that it is seen through.</summary>
public delegate bool HitTestDelegate(Vector2 pos, out UINode hit, out Camera camera);

/// <summary>A component that fingers act on. One that is no longer valid receives nothing.</summary>
public interface IInputHandler
{
    bool IsValid { get; }
}

/// <summary>Follows a finger from its press to its release.</summary>
public interface IClickHandler : IInputHandler
{
    void OnDown(TouchInfo t);

    void OnUpdate(TouchInfo t);

    void OnReapeat(TouchInfo t);

    /// <summary>Called when the hold threshold is reached, and once more at the release that ends the hold.</summary>
    void OnHold(TouchInfo t);

    void OnUp(TouchInfo t);

    void OnClick(TouchInfo t);
}

/// <summary>Follows a moving finger, unless it refuses the drag by clearing <see cref="TouchInfo.drag_flags"/>.</summary>
public interface IDragHandler : IInputHandler
{
    void OnBeginDrag(TouchInfo t);

    void OnDrag(TouchInfo t);

    void OnEndDrag(TouchInfo t);
}

/// <summary>Is told when a drag ends over it.</summary>
public interface IDropHandler : IInputHandler
{
    void OnDrop(TouchInfo t);
}
