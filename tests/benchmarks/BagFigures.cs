using entity;
using fast_ui;
using mygui;
using Vorl.Tests;

namespace Vorl.Benchmarks;

/// <summary>
/// The character screen over a bag of 300 items, in the whole client: the time that opening it adds to the frames until it shows,
/// and what its grid allocates while a finger scrolls it.
/// </summary>
public sealed class BagFigures : IFigureGroup
{
    private const int Items = 300;
    private const int Helm = 12010001;
    private const int IdleFrames = 60;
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
        double idle = Timing.Percentile([.. client.Frames(IdleFrames).Order()], 50);
        List<double> opening = Open(client);
        yield return ("bag.open_300_ms", opening.Sum() - idle * opening.Count);

        client.Frames(SettleFrames);
        UINode grid = UIManager.FindPanel<PackageMainPanel>().FindChild("bag_info/scroll_rect_item");
        var finger = new Finger(() => client.Frame());
        finger.Press(grid).Rest(SettleFrames);
        long before = client.AllocatedBytes;
        finger.MoveBy(0, 1600, ScrollFrames / 2).MoveBy(0, -1600, ScrollFrames / 2);
        yield return ("bag.scroll_alloc_bytes", (client.AllocatedBytes - before) / (double)ScrollFrames);
        finger.Release();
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
