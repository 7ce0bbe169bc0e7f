using entity;
using fast_ui;
using mygui;
using Vorl.Tests;

namespace Vorl.Benchmarks;

/// <summary>
/// The character screen over a bag of 300 items, in the whole client: the time that opening it adds to the frames until it shows,
/// and what its grid allocates while a finger scrolls it.
/// </summary>
/// <remarks>
/// Openings are timed once the runtime has done recompiling the code that every frame runs (see <see cref="Timing.WarmUpFrames"/>),
/// and the figure is the median of several: an opening is three frames, any of which may take a collection, and the opening's own
/// code is recompiled, optimised, over the first openings of a session.
/// </remarks>
public sealed class BagFigures : IFigureGroup
{
    private const int Items = 300;
    private const int Helm = 12010001;
    private const int IdleFrames = 60;
    private const int Openings = 9;
    private const int ScrollFrames = 240;
    private const int SettleFrames = 30;
    private const int LongestWaitFrames = 3000;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var data = new TempFolder();
        using var client = new MeasuredClient(data);
        client.GoTo(TownFigures.Town);
        FillTheBag(client);

        // A player has opened the bag before: its template and pictures are loaded once per session.
        Open(client);
        Close(client);

        // The grid is scrolled where it always was, in the second opening, before the thousands of frames of the town below.
        client.Frames(IdleFrames);
        Open(client);
        yield return ("bag.scroll_alloc_bytes", ScrollAllocation(client));
        Close(client);

        // The warm-up outlasts the time for which a closed panel's template is kept, so the bag loads it again first.
        Timing.WarmUpFrames(client);
        Open(client);
        Close(client);
        double[] openings = new double[Openings];
        for (int i = 0; i < Openings; i++)
        {
            openings[i] = AddedByOpening(client);
            Close(client);
        }

        Array.Sort(openings);
        yield return ("bag.open_300_ms", Timing.Percentile(openings, 50));
    }

    /// <summary>The bytes a frame that the open grid allocates while a finger drags it down and back.</summary>
    private static double ScrollAllocation(MeasuredClient client)
    {
        client.Frames(SettleFrames);
        UINode grid = UIManager.FindPanel<PackageMainPanel>().FindChild("bag_info/scroll_rect_item");
        var finger = new Finger(() => client.Frame());
        finger.Press(grid).Rest(SettleFrames);
        long before = client.AllocatedBytes;
        finger.MoveBy(0, 1600, ScrollFrames / 2).MoveBy(0, -1600, ScrollFrames / 2);
        long allocated = client.AllocatedBytes - before;
        finger.Release();
        return allocated / (double)ScrollFrames;
    }

    private static void FillTheBag(MeasuredClient client)
    {
        EquipModel bag = PluginMM.equip.model;
        client.Gm("money 0 0 10000000");
        client.Frames(SettleFrames);
        int more = Items - bag.bagEquip.Count;
        bag.RequestOpenGrids(more, bag.GetPriceByGrids(more));
        Until(client, () => bag.bagEquip.Count >= Items);
        client.Gm($"item {Helm} {Items}");
        Until(client, () => bag.GetOpenGrids()[0] >= Items);
    }

    /// <summary>What the frames from the request until the grid is drawn take beyond as many frames of the town.</summary>
    private static double AddedByOpening(MeasuredClient client)
    {
        double idle = Timing.Percentile([.. client.Frames(IdleFrames).Order()], 50);
        List<double> opening = Open(client);
        return opening.Sum() - idle * opening.Count;
    }

    /// <summary>The client's milliseconds of each frame from the request until the grid is drawn.</summary>
    private static List<double> Open(MeasuredClient client)
    {
        PluginMM.equip.ShowEquipPanel(true);
        List<double> frames = [];
        while (UIManager.FindPanel<PackageMainPanel>() is not { has_show: true } panel || panel.FindChild("scroll_rect_item/content").ChildCount < Items)
        {
            if (frames.Count == LongestWaitFrames)
                throw new TimeoutException("The bag does not open.");
            frames.Add(client.Frame());
        }

        frames.Add(client.Frame());
        return frames;
    }

    private static void Close(MeasuredClient client)
    {
        PluginMM.equip.ShowEquipPanel(false);
        Until(client, () => UIManager.FindPanel<PackageMainPanel>() == null);
        client.Frames(SettleFrames);
    }

    private static void Until(MeasuredClient client, Func<bool> done)
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame == LongestWaitFrames)
                throw new TimeoutException("The client does not get on.");
            client.Frame();
        }
    }
}
