namespace Vorl.Engine;

// The deferred passes of the opaque things, such as the outline round each figure, are drawn for the whole of a queue after its other
// passes. A device that shades vertices on the calling thread pays for every change of program and state between draws, and a body and
// its outline, drawn one after the other, changed both twice for every part of every figure. A deferred pass writes depth and does not
// blend, so the depth test gives each pixel the nearest surface whatever the order, and the picture stays the same.
internal sealed partial class CameraPass
{
    private readonly List<int> deferred = [];

    private void DrawOpaque()
    {
        int end = List.OpaqueCount;
        StartFetching(0);
        for (int i = 0; i < end; i++)
        {
            FetchItemsAhead(i, end);
            if (deferred.Count > 0 && List.GroupOf(i) != List.GroupOf(deferred[0]))
                DrawDeferred(end);

            int more = DrawItem(i, end, PassGroup.Undeferred);
            if (HasDeferredPass(List[i]))
                deferred.Add(i);
            i += more;
        }
        DrawDeferred(end);
    }

    private void DrawDeferred(int end)
    {
        foreach (int item in deferred)
            DrawItem(item, end, PassGroup.Deferred);
        deferred.Clear();
    }

    private bool HasDeferredPass(in RenderItem item)
    {
        if (item.Material is not { } material || ShaderFor(material) is not { } shader)
            return false;

        for (int i = 0; i < shader.Passes.Count; i++)
        {
            if (shader.Passes[i].IsDeferred && material.IsPassEnabled(shader.Passes[i].Name))
                return true;
        }
        return false;
    }
}
