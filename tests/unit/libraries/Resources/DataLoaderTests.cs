/*
 * Tests how DataLoader fetches files and runs a parser on each, either on a worker thread or on
 * the main one. Files are published to the loopback server, Update brings them into the client's
 * cache, and the loader gets its items through get_item. Parsers must be added before WaitAll
 * runs, after which the loader takes no more. Further tests cover the memory limit for inflated
 * data, the stopping of the parse thread and cancelled waits.
 */
using resource;

namespace Vorl.Tests.Resources;

public sealed class DataLoaderTests : ContentTest
{
    [Fact]
    public void Each_parser_runs_once_on_the_thread_it_asked_for()
    {
        DataLoader loader = NewLoader();
        int main = Environment.CurrentManagedThreadId;
        // Workers may add while the main thread does, hence a concurrent bag. It has no fixed
        // order, so the entries are sorted before they are compared.
        System.Collections.Concurrent.ConcurrentBag<(string, bool)> parsed = [];
        void Parse(DownloadItem2 item) => parsed.Add((item.Text, Environment.CurrentManagedThreadId == main));
        loader.Add("a.csv", Parse, true);
        loader.Add("b.txt", Parse, false);
        loader.Add("b.txt", item => parsed.Add(("again", true)), false);

        RunToEnd(loader.WaitAll());

        // The flag tells whether the parser ran on the main thread. Both parsers of "b.txt" run,
        // though they share one file.
        Assert.Equal([("A", false), ("B", true), ("again", true)], parsed.OrderBy(entry => entry.Item1, StringComparer.Ordinal));
        Assert.Equal((true, null), (loader.IsDone, loader.Error));
        Assert.Throws<InvalidOperationException>(() => loader.Add("a.csv", Parse, true));
    }

    [Theory]
    [InlineData("a.csv", true, "parse error! info:a.csv")]
    [InlineData("a.csv", false, "parse error! info:a.csv")]
    [InlineData("none.csv", true, "file not exist! name:none.csv")]
    public void A_failure_is_reported_and_the_rest_is_still_parsed(string name, bool useThread, string error)
    {
        DataLoader loader = NewLoader();
        string? other = null;
        loader.Add(name, _ => throw new FormatException(), useThread);
        loader.Add("b.txt", item => other = item.Text, useThread);

        RunToEnd(loader.WaitAll());

        // The file that fails comes first, so the second result shows that an exception or a
        // missing file does not end the batch.
        Assert.StartsWith(error, loader.Error);
        Assert.Equal("B", other);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_batch_of_files_that_inflate_large_holds_no_more_than_the_room_for_inflated_data()
    {
        // Six tables that each inflate to just under what one file may, kept as text as the tables keep theirs.
        byte[] packed = ZipUtils.Compress2(new byte[ZipUtils.MaxInflatedLength - 1]);
        // The amount held is a static total, so the end of the test compares with this value and
        // not with zero.
        long heldBefore = ZipUtils.InflatedHeld;
        FileManager.ForgetDamagedFiles();
        for (int i = 0; i < 6; i++)
            Publish($"t{i}.csv.gz", (byte[])packed.Clone());
        Update();
        var loader = new DataLoader { get_item = name => Items.GetItem(name, this, LoadingSpeed.Smooth) };
        int parsed = 0;
        for (int i = 0; i < 6; i++)
            loader.Add($"t{i}.csv", item => parsed += item.Text.Length > 0 ? 1 : 0, true);
        long before = GC.GetTotalMemory(forceFullCollection: true);

        RunToEnd(loader.WaitAll());
        // Both measurements force a full collection, so dropped buffers do not count. The loader
        // is used again below and keeps its items alive here.
        long held = GC.GetTotalMemory(forceFullCollection: true) - before;
        // The allowance of 8 << 20 bytes, 8 MiB, covers whatever else the client allocates
        // meanwhile.
        Assert.InRange(held, 0, ZipUtils.MaxInflatedTotal + (8 << 20));
        Assert.Equal(1, parsed);
        // Files refused for lack of room are listed as damaged, which is why the list was emptied
        // before the loading and is emptied again below.
        Assert.Equal(5, FileManager.DamagedFiles.Count);
        Assert.Contains("No room is left to inflate", string.Join("\n", TakeErrors()));

        // What the dropped items held is room again.
        loader.ReleaseAllItems(this);
        // Releasing gives up this owner's hold, but unused items would stay cached for their keep
        // time; clearing drops them now.
        Items.Clear();
        FileManager.ForgetDamagedFiles();
        Assert.Equal(heldBefore, ZipUtils.InflatedHeld);
    }

    [Fact]
    public void An_entry_added_just_before_the_stop_is_never_lost()
    {
        for (int round = 0; round < 500; round++)
        {
            bool parsed = false;
            var thread = new ParseDataThread();
            // The growing pause makes the add and the stop meet the new thread at a different
            // moment in each round, from its start to its idle loop.
            Thread.SpinWait(round * 4);
            thread.Add("last", null, _ => parsed = true);
            thread.SetCanStop();

            Assert.True(SpinWait.SpinUntil(() => thread.IsDone, TimeSpan.FromMinutes(1)) && parsed);
        }
    }

    [Fact]
    public void Cancelled_waits_do_not_block_later_ones()
    {
        LoadingManager.Init();
        var finished = new LoadingGroup<ILoading>(null);
        int calls = 0;
        for (int i = 0; i < 10; i++)
            LoadingManager.instance.Cancel(LoadingManager.instance.Wait(finished, _ => calls += 100));
        LoadingManager.instance.Wait(finished, _ => calls++);

        // Four frames are fewer than the ten cancelled waits, so those must not use up a frame
        // each. A cancelled callback that ran would add 100.
        Frames(4);

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// "a.csv" is published compressed and requested without the ".gz", so loading it also covers
    /// inflating. Update has to run before the loader asks for items, since it makes the new file
    /// list known to the client.
    /// </summary>
    private DataLoader NewLoader()
    {
        Publish("a.csv.gz", ZipUtils.Compress2("A"u8.ToArray()));
        Publish("b.txt", "B");
        Update();
        return new DataLoader { get_item = name => Items.GetItem(name, this, LoadingSpeed.Smooth) };
    }
}
