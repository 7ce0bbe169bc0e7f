namespace Vorl.Engine;

public abstract partial class Collider
{
    // What the trigger contacts of every fixed step ask of each collider's node, kept while the node's components stay the same:
    // looking through them touched every component of every node, some thousands a step in a crowd.
    private Component[]? componentsSeen;
    private bool nodeListens;
    private Body? nodeBody;
    // The stretch of those components from the first that listens to the last: in a crowd each overlap found was reported through
    // every component of its node.
    private int listenersFrom, listenersTo;

    /// <summary>
    /// Given as it joins the list of colliders, larger than that of every collider before it there: the list's order is the
    /// serials' order, and a collider that leaves and comes back is another one to those that kept what it overlapped.
    /// </summary>
    internal int Serial { get; set; }

    /// <summary>Whether the collider is in the list that ray casts and contacts look through.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Where the trigger contacts keep what the shape overlapped at their last look, and for which step and shape.</summary>
    internal (int Step, int At, int Count, int Shape) OverlapsKept { get; set; } = (-1, 0, 0, 0);

    /// <summary>Whether a component of the node hears what overlaps its colliders.</summary>
    internal bool NodeListens
    {
        get
        {
            LookThroughComponents();
            return nodeListens;
        }
    }

    /// <summary>The node's components as they are, from the first that hears what overlaps its colliders to the last.</summary>
    internal ReadOnlySpan<Component> ListeningStretch
    {
        get
        {
            LookThroughComponents();
            return componentsSeen.AsSpan(listenersFrom, listenersTo - listenersFrom);
        }
    }

    /// <summary>The body the collider moves with: its node's, or the nearest ancestor's.</summary>
    internal Body? OwnBody
    {
        get
        {
            LookThroughComponents();
            if (nodeBody is not null)
                return nodeBody;
            return Transform.Parent is { } parent ? parent.SceneObject.GetComponentInParent<Body>() : null;
        }
    }

    /// <summary>Lets go of the components seen, so that a collider switched off keeps none of those its node has since lost.</summary>
    private void ForgetComponents() => (componentsSeen, nodeBody) = (null, null);

    private void LookThroughComponents()
    {
        Component[] components = SceneObject.ComponentArray;
        if (ReferenceEquals(components, componentsSeen))
            return;

        (nodeListens, nodeBody, listenersFrom, listenersTo) = (false, null, 0, 0);
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is ITriggerListener)
                (nodeListens, listenersFrom, listenersTo) = (true, nodeListens ? listenersFrom : i, i + 1);
            if (nodeBody is null && components[i] is Body body)
                nodeBody = body;
        }
        componentsSeen = components;
    }
}
