namespace Vorl.Engine;

// A canvas keeps the mesh it gathered while nothing that went into it has changed: most of a screen stands still from frame to frame,
// and gathering it again moved every corner of it through its matrices and sent the whole mesh to the device once more.
public sealed partial class Canvas
{
    // What the last gathering read of each node it came to, in the order it came to them; the list comes with the batcher.
    private List<Reading> readings = null!;
    private Settings readSettings;
    private bool hasRead;

    private Settings CurrentSettings => new(mode, scaleFactor, SceneObject.RectTransform?.Rect.Min ?? Vector2.Zero, nearestSeen);

    /// <summary>Whether the nodes are as the last gathering read them, so that its mesh still shows them.</summary>
    private bool IsAsRead()
    {
        if (!hasRead || roomWanted.Count > 0 || readSettings != CurrentSettings)
        {
            return false;
        }

        int next = 0;
        return Matches(SceneObject, 1, ref next) && next == readings.Count;
    }

    private bool Matches(SceneObject node, float alpha, ref int next)
    {
        (CanvasRenderer? renderer, alpha) = Look(node, alpha);
        if (next == readings.Count || readings[next++] != Reading.Of(node, ReferenceEquals(node, SceneObject), renderer, alpha))
        {
            return false;
        }

        if (alpha < FaintestAlpha)
        {
            return true;
        }

        foreach (var child in node.Transform.Children)
        {
            bool same = IsGathered(child)
                ? Matches(child.SceneObject, alpha, ref next)
                : next < readings.Count && readings[next++] == Reading.Hidden(child);
            if (!same)
            {
                return false;
            }
        }

        return true;
    }

    private void StartReading()
    {
        readings.Clear();
        readSettings = CurrentSettings;
        hasRead = true;
    }

    private void Read(SceneObject node, CanvasRenderer? renderer, float alpha) =>
        readings.Add(Reading.Of(node, ReferenceEquals(node, SceneObject), renderer, alpha));

    private void ReadHidden(Transform child) => readings.Add(Reading.Hidden(child));

    private readonly record struct Settings(CanvasMode Mode, float ScaleFactor, Vector2 Corner, float NearestSeen);

    /// <summary>
    /// A node as gathering found it: its pose in its parent, whether it was shown, and its renderer's state. The root's own pose is
    /// left out, since the mesh is in its space: a canvas that follows a figure through the world keeps its mesh.
    /// </summary>
    private readonly record struct Reading(
        Transform Node, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Shown, CanvasRenderer? Renderer, int Revision, bool Enabled, float Alpha)
    {
        public static Reading Of(SceneObject node, bool isRoot, CanvasRenderer? renderer, float alpha)
        {
            Transform pose = node.Transform;
            return isRoot
                ? new(pose, default, default, default, true, renderer, RevisionOf(renderer), renderer is { Enabled: true }, alpha)
                : new(pose, pose.LocalPosition, pose.LocalRotation, pose.LocalScale, true, renderer, RevisionOf(renderer), renderer is { Enabled: true }, alpha);
        }

        public static Reading Hidden(Transform node) => new(node, default, default, default, false, null, 0, false, 0);

        private static int RevisionOf(CanvasRenderer? renderer) => renderer != null ? renderer.Revision : 0;
    }
}
