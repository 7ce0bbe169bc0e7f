namespace Vorl.Engine;

// A crowd's renderers, and the objects, transforms and bones that they read, lie all over memory, and by the time that a camera culls or
// draws one the frame has pushed its memory out of the caches, so each waited for its own lines in turn. Each is fetched a few turns
// before its own, in steps: the renderer first, then what it points to once its own lines are in, then what those point to.
internal sealed partial class CameraPass
{
    private const int RendererTurnsAhead = 12;
    private const int ObjectTurnsAhead = 8;
    private const int TransformTurnsAhead = 4;

    private const int ItemTurnsAhead = 6;
    private const int FirstStepTurnsAhead = 4;
    private const int SecondStepTurnsAhead = 2;

    private int itemsFetchedTo, firstStepsFetchedTo, secondStepsFetchedTo;

    private static void FetchRenderersAhead(List<Renderer> renderers, int turn)
    {
        if (turn + RendererTurnsAhead < renderers.Count)
            MemoryHints.Prefetch(renderers[turn + RendererTurnsAhead], MemoryHints.RendererBytes);
        if (turn + ObjectTurnsAhead < renderers.Count)
            MemoryHints.Prefetch(renderers[turn + ObjectTurnsAhead].SceneObject, MemoryHints.SceneObjectBytes);
        if (turn + TransformTurnsAhead < renderers.Count)
            MemoryHints.Prefetch(renderers[turn + TransformTurnsAhead].SceneObject.Transform, MemoryHints.TransformBytes);
    }

    /// <summary>Begins fetching the items of the list from the one at <paramref name="from"/>, which is drawn next.</summary>
    private void StartFetching(int from) => itemsFetchedTo = firstStepsFetchedTo = secondStepsFetchedTo = from;

    /// <summary>Fetches what the items after the one at <paramref name="index"/>, before <paramref name="end"/>, draw with.</summary>
    private void FetchItemsAhead(int index, int end)
    {
        for (int upTo = Math.Min(end, index + ItemTurnsAhead); itemsFetchedTo < upTo; itemsFetchedTo++)
        {
            if (List[itemsFetchedTo].Renderer is { } renderer)
                MemoryHints.Prefetch(renderer, MemoryHints.RendererBytes);
        }
        for (int upTo = Math.Min(end, index + FirstStepTurnsAhead); firstStepsFetchedTo < upTo; firstStepsFetchedTo++)
            List[firstStepsFetchedTo].Renderer?.FetchForDraw(firstStep: true);
        for (int upTo = Math.Min(end, index + SecondStepTurnsAhead); secondStepsFetchedTo < upTo; secondStepsFetchedTo++)
            List[secondStepsFetchedTo].Renderer?.FetchForDraw(firstStep: false);
    }
}
