namespace Vorl.Tests.Drawing;

/// <summary>
/// A camera's list draws opaque things near to far and transparent ones far to near, each by sorting order and queue, and things at
/// the same distance in the order they came in; frame after frame, as things move a little, come into view, leave it, or are all
/// shuffled at once, and as two cameras list the same renderers.
/// </summary>
public sealed class RenderListTests : EngineTest
{
    private const int Renderers = 200;
    private const int Sorts = 40;

    private sealed record Entry(MeshRenderer Renderer, int SubMesh, int Queue, int Order, float Distance);

    [Fact]
    public void A_list_is_in_drawing_order_in_every_frame()
    {
        var random = new Random(5);
        MeshRenderer[] renderers = [.. Enumerable.Range(0, Renderers).Select(i => new SceneObject($"r{i}").AddComponent<MeshRenderer>())];
        float[] distances = [.. renderers.Select(_ => (float)random.Next(1, 200))];
        var (near, far) = (new RenderList(), new RenderList());
        for (int frame = 0; frame < Sorts; frame++)
        {
            Move(distances, random, shuffle: frame % 10 == 9);
            List<Entry> seen = See(renderers, distances, random);
            AssertDrawnInOrder(near, [.. seen.Where(entry => entry.Renderer.InstanceId % 4 != 0)]);
            AssertDrawnInOrder(far, [.. seen.Where(entry => entry.Renderer.InstanceId % 4 == 0 || entry.Distance > 190)]);
        }
    }

    // Most things move by a step or stand; now and then everything is shuffled.
    private static void Move(float[] distances, Random random, bool shuffle)
    {
        for (int i = 0; i < distances.Length; i++)
            distances[i] = shuffle ? random.Next(1, 200) : Math.Clamp(distances[i] + random.Next(-1, 2) * (random.Next(4) == 0 ? 1 : 0), 1, 199);
    }

    // About one in eight is out of view; one in five has a second, transparent material; a few draw in a later order.
    private static List<Entry> See(MeshRenderer[] renderers, float[] distances, Random random)
    {
        List<Entry> seen = [];
        for (int i = 0; i < renderers.Length; i++)
        {
            if (random.Next(8) == 0)
                continue;

            int order = i % 11 == 0 ? 1 : 0;
            seen.Add(new Entry(renderers[i], 0, i % 2 == 0 ? RenderQueue.Opaque : RenderQueue.Cutout, order, distances[i]));
            if (i % 5 == 0)
                seen.Add(new Entry(renderers[i], 1, RenderQueue.Transparent, order, distances[i]));
        }
        return seen;
    }

    private static void AssertDrawnInOrder(RenderList list, List<Entry> seen)
    {
        list.Clear();
        foreach (Entry entry in seen)
            list.Add(new RenderItem { Renderer = entry.Renderer, SubMesh = entry.SubMesh }, entry.Queue, entry.Order, entry.Distance);
        list.Sort();

        IEnumerable<Entry> expected = seen.Select((entry, place) => (entry, place))
            .OrderBy(e => e.entry.Queue > RenderQueue.LastOpaque)
            .ThenBy(e => e.entry.Order)
            .ThenBy(e => e.entry.Queue)
            .ThenBy(e => e.entry.Queue > RenderQueue.LastOpaque ? -e.entry.Distance : e.entry.Distance)
            .ThenBy(e => e.place)
            .Select(e => e.entry);
        Assert.Equal(
            expected.Select(entry => $"{entry.Renderer.SceneObject.Name}/{entry.SubMesh}"),
            Enumerable.Range(0, list.Count).Select(i => $"{list[i].Renderer!.SceneObject.Name}/{list[i].SubMesh}"));
    }
}
