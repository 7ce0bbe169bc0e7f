namespace fast_ui;

/// <summary>The record of one UI event. Records are reused: read it during the call and don't keep it.</summary>
public sealed class UIEventData
{
    public UIEvent type;
    public UINode sender;

    /// <summary>An id inside the sender's graphic, such as the link or the inner button under the finger.</summary>
    public string inner_id;

    public TouchInfo touch;

    /// <summary>A second node that the event is about: the selected item, the new view, the dragged node.</summary>
    public UINode node;

    /// <summary>Set by a handler to refuse a change or to stop a button's own click action.</summary>
    public bool canceled;

    public int n;

    public void Clear()
    {
        type = UIEvent.None;
        sender = null;
        inner_id = null;
        touch = null;
        node = null;
        canceled = false;
        n = 0;
    }
}
