namespace fast_ui;

/// <summary>The owner of a subtree, normally a panel's logic: it hears of every event fired inside it.</summary>
public interface IEventHandler
{
    /// <summary>While false, the frame passes skip the subtree.</summary>
    bool Visible { get; }

    void HandleEvent(UIEventData eventData);

    void PostLayout();
}
