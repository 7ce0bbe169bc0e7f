/*
 * Drives whole updates against a loopback server and checks both sides: which targets were
 * requested and which files lie in the cache folder. Publish and Withdraw change what the server
 * lists, Update fetches the difference and returns null or an error text, and RemoveExpiredFiles
 * clears what is no longer listed. TakeTargets hands over the requests seen so far and empties the
 * record, so tests call it to start counting afresh. Many tests run Update twice, because a fault
 * in the cache's own records often shows only as a needless or missing download at the next start.
 */
using System.Text;
using resource;

namespace Vorl.Tests.Resources;

public sealed class UpdateTests : ContentTest
{
    /// <summary>
    /// The cache writes these files for itself; tests subtract them from FilesOnDisk to compare
    /// content alone.
    /// </summary>
    private static readonly string[] Bookkeeping = ["filelist.txt", "share-filelist.txt", "version.txt"];

    [Fact]
    public void Only_what_changed_is_fetched_and_what_was_withdrawn_is_removed()
    {
        Publish("t/item.csv.gz", ZipUtils.Compress2("id\n1"u8.ToArray()));
        Publish("news.txt", "old");
        Publish("gone.txt", "soon");
        Assert.Null(Update());
        // Four requests are the list and the three files. The table is read by its name without
        // .gz and comes back unpacked.
        Assert.Equal((4, "id\n1"), (Server.TakeTargets().Count, FileManager.ReadAllText("item.csv")));

        Assert.Null(Update());
        // With nothing published in between, not even the list is requested.
        Assert.Empty(Server.TakeTargets());

        Withdraw("gone.txt");
        string news = Publish("news.txt", "new");
        Assert.Null(Update());
        LocalAssetManager.RemoveExpiredFiles();
        Assert.Equal([ListName, news], Server.TakeTargets());
        Assert.Equal("new", FileManager.ReadAllText("news.txt"));
        Assert.Equal(["news.txt", "t/item.csv.gz"], FilesOnDisk.Except(Bookkeeping));
    }

    [Theory]
    [InlineData(true, "load error! file:big.txt")]
    [InlineData(false, "size not match, rel_pathname:big.txt remote:2,000, local:600")]
    public void A_truncated_file_leaves_nothing_behind_and_the_retry_fetches_only_it(bool connectionBreaks, string error)
    {
        Publish("fine.txt", "fine");
        string big = Publish("big.txt", new byte[2000]);
        // The first answer promises 2,000 bytes and breaks off after 600, which is a failed load.
        // The second is a complete answer of 600 bytes, which just the comparison with the listed
        // size can catch.
        LoopbackServer.Reply truncated = connectionBreaks ? new(new byte[2000], StopAfter: 600) : new(new byte[600]);
        Server.Answer = request => request.Target.StartsWith(big) ? truncated : null;

        Assert.StartsWith(error, Update());
        Assert.Equal(["fine.txt"], FilesOnDisk.Except(Bookkeeping));

        Server.Answer = null;
        Server.TakeTargets();
        Assert.Null(Update());
        // Neither the list nor fine.txt is requested again, so what succeeded beside the failure
        // was recorded.
        Assert.Equal([big], Server.TakeTargets());
    }

    [Fact]
    public void Ten_downloads_side_by_side_go_to_the_disk_as_they_come_and_leave_no_drafts_behind()
    {
        const int Size = 4 << 20, Sent = 1 << 20;
        string[] names = [.. Enumerable.Range(0, 10).Select(i => Publish($"big/{i}.bin", new byte[Size]))];
        string[] drafts = [.. Enumerable.Range(0, 10).Select(i => CacheFolder + $"big/{i}.bin.part")];
        // Each answer sends 1 MiB of its 4 MiB and then hangs, so no download can finish until
        // Server.Answer is reset.
        Server.Answer = request => names.Any(request.Target.StartsWith) ? new(new byte[Size], StopAfter: Sent, Stalls: true) : null;

        // The callback gets the loader before Update runs it. It starts a first round by hand and
        // abandons it; Update then has to fetch all ten files from the beginning.
        Assert.Null(Update(prepare: download =>
        {
            // The first megabyte of each is on the disk while the server still holds back the rest.
            var task = new Task(true);
            task.Start(download.Load2Cache(null));
            // The downloads hang on purpose, so frames must not wait for them here. The setting is
            // turned back on before the last frame, ahead of the check that the drafts are gone.
            WaitsForBackgroundWork = false;
            // A draft of exactly the sent length shows that bytes are written as they arrive, not
            // gathered in memory until the end.
            RunInRealTime(() => drafts.All(draft => File.Exists(draft) && new System.IO.FileInfo(draft).Length == Sent));
            download.Skip();
            RunUntil(() => task.IsDone);
            WaitsForBackgroundWork = true;
            Frame();
            Assert.All(drafts, draft => Assert.False(File.Exists(draft)));
            Server.Answer = null;
        }));
        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => $"big/{i}.bin")], FilesOnDisk.Except(Bookkeeping));
        Assert.All(FilesOnDisk.Where(file => file.StartsWith("big/")),
            file => Assert.Equal(Size, new System.IO.FileInfo(CacheFolder + file).Length));
    }

    [Fact]
    public void A_file_that_the_disk_refuses_is_the_disks_failure_not_the_networks()
    {
        Publish("sub/a.txt", "abc");
        Directory.CreateDirectory(CacheFolder);
        // A plain file called sub makes it impossible to create the folder sub, so the download
        // succeeds and the write fails.
        File.WriteAllText(CacheFolder + "sub", "a file where the folder should be");

        Assert.StartsWith(CacheManager.SaveFailed + " file:sub/a.txt, err:Couldn't write file", Update());
        // One request means that the failed write was not answered by downloading the file again.
        Assert.Single(Server.TakeTargets(), target => target.StartsWith("sub/a.txt"));
        TakeErrors();
    }

    /// <summary>
    /// The second page has commas and so splits into fields as a list line would; the third has
    /// white space before its tag.
    /// </summary>
    [Theory]
    [InlineData("<html>\n<body>Please sign in</body>\n</html>")]
    [InlineData("<p>Sorry, this page, sadly, is gone.</p>")]
    [InlineData("\t<html>")]
    public void A_web_page_in_place_of_the_list_is_not_kept(string page)
    {
        Publish("a.txt", "a");
        Server.Answer = _ => new(System.Text.Encoding.ASCII.GetBytes(page));

        Assert.NotNull(Update());
        // Not even bookkeeping may remain, or the next Update could take the page for a list it
        // already has.
        Assert.Empty(FilesOnDisk);
        TakeErrors();

        Server.Answer = null;
        Assert.Null(Update());
        Assert.True(CacheManager.IsCached("a.txt"));
    }

    [Fact]
    public void An_empty_list_is_a_list()
    {
        // Zero bytes contain no malformed line, so this passes as a list with nothing to fetch,
        // unlike the pages above.
        Server.Files[ListName] = [];

        Assert.Null(Update());
    }

    [Fact]
    public void Names_from_the_server_cannot_leave_the_cache_folder()
    {
        Publish("../x", "evil");
        Publish("../x.txt", "evil");
        Publish("ok.txt", "fine");

        // The folder is guarded at three points: the name given to Update is refused with an
        // error, the listed names are dropped while ok.txt still arrives, and SaveFile returns
        // false.
        Assert.Contains("outside the cache folder", Update("../share"));
        Assert.Null(Update());
        // This record is built by hand and has never been through the list parser, so SaveFile has
        // to check the path itself.
        Assert.False(LocalAssetManager.SaveFile(new resource.FileInfo { rel_pathname = "../y.txt" }, [1]));
        Assert.Equal(["ok.txt"], FilesOnDisk.Except(Bookkeeping));
    }

    [Fact]
    public void A_line_torn_by_a_crash_costs_one_download_not_one_at_every_start()
    {
        Publish("a.txt", "a");
        Update();
        // The line stops after the version's comma, with no size and no line end, like an append
        // that was cut short.
        File.AppendAllText(CacheFolder + "filelist.txt", "b.txt,0123456789abcdef,");

        Assert.Null(Update());
        // What the first update requested is discarded; the rule is that the one after it requests
        // nothing, so the torn line must be gone from the list by then.
        Server.TakeTargets();
        Assert.Null(Update());
        Assert.Empty(Server.TakeTargets());
    }

    [Fact]
    public void A_file_that_does_not_decode_is_fetched_again_even_if_the_cache_list_is_rewritten()
    {
        string table = Publish("item.csv.gz", ZipUtils.Compress2("id"u8.ToArray()));
        Publish("gone.txt", "soon");
        Update();
        // The withdrawn entry gives RemoveExpiredFiles something to take out of the cache's list
        // further down.
        Withdraw("gone.txt");
        Publish("other.txt", "new");
        Update();
        // The zeros have the length of the real file, so a comparison of sizes can't find the
        // damage; decoding does.
        File.WriteAllBytes(CacheFolder + "item.csv.gz", new byte[Server.Files[table].Length]);

        // The failed read must mark the table as not cached. RemoveExpiredFiles runs next and must
        // not bring the entry back when it rewrites the list.
        Assert.ThrowsAny<Exception>(() => FileManager.ReadAllText("item.csv"));
        LocalAssetManager.RemoveExpiredFiles();
        Server.TakeTargets();

        Assert.Null(Update());
        Assert.Equal([table], Server.TakeTargets());
    }

    [Fact]
    public void A_backup_server_supplies_what_the_first_lacks()
    {
        using var backup = new LoopbackServer();
        string name = Publish("a.txt", "abc");
        // The file stays in the first server's list while its bytes move to the backup, under the
        // mirror/ prefix that AddBackupCdn is given.
        Server.Files.TryRemove(name, out byte[]? bytes);
        backup.Files["mirror/" + name] = bytes!;
        CacheLoader? download = null;

        Assert.Null(Update(prepare: loader => (download = loader).AddBackupCdn(backup.Url + "mirror/", null)));
        Assert.Equal(("abc", "100.00%"), (FileManager.ReadAllText("a.txt"), download!.GetPercentStr()));
    }

    [Fact]
    public void Ten_failures_in_a_row_stop_the_download()
    {
        for (int i = 0; i < 60; i++)
            Server.Files.TryRemove(Publish($"f{i}.txt", "x"), out _);

        Assert.StartsWith("load error!", Update());
        // The list and ten failures make 11 requests. Up to ten more may already be under way when
        // the limit is reached, still far from the 61 that trying every file would take.
        Assert.InRange(Server.Requests.Count, 11, 21);
    }

    [Fact]
    public void Packaged_files_need_no_download_and_are_copied_into_the_cache()
    {
        Publish("a.txt", "abc");
        byte[] list = Server.Files[ListName];
        // Stands in for the application package: it knows one file, under the folder name that
        // ends the jar address below.
        FileManager.GetBytesHandler = name => name == "local_assets/a.txt" ? "abc"u8.ToArray() : null;
        CacheManager.Init(CacheFolder);
        // The spread gives each parse an array of its own, so neither can disturb the bytes the
        // other reads.
        CacheManager.SetExtraFileList(FileListParser.ParseFilelist("jar:file:///app!/assets/local_assets/", [.. list]));
        CacheManager.BuildCacheInfo(FileListParser.ParseFilelist(Server.Url, [.. list]));

        // A null loader means that nothing has to be downloaded, because the packaged list covers
        // the server's.
        Assert.Null(CacheManager.GetCacheLoader(0));
        RunToEnd(CacheManager.CopyApk2Sdcards(CacheManager.GetApkFiles()));
        FileManager.GetBytesHandler = null;
        Assert.Equal(("abc", 1f, 0),
            (File.ReadAllText(CacheFolder + "a.txt"), CacheManager.copy_progress, CacheManager.GetApkFiles().Count));
    }

    [Fact]
    public void A_damaged_patch_version_does_not_stop_every_later_start()
    {
        const string VersionFile = "sopatch/so_version.txt.gz";
        byte[] packed = ZipUtils.DecompressFast(ZipUtils.Compress("121"u8.ToArray()));
        Publish(VersionFile, packed);
        Assert.Null(Update());
        // The size still matches the list, so the damage comes to light when Patch2Ver unpacks the
        // file. That failure must also clear the cached state, or the next Update would leave the
        // zeros in place.
        File.WriteAllBytes(CacheFolder + VersionFile, new byte[packed.Length]);

        Assert.Throws<InvalidDataException>(() => MyPatch.Patch2Ver(CacheFolder + "sopatch"));
        Assert.Null(Update());
        Assert.Equal("121", MyPatch.Patch2Ver(CacheFolder + "sopatch"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_longer_than_listed_is_cut_off_at_the_listed_size_and_not_asked_for_again(bool announced)
    {
        string name = Publish("big.txt", new byte[2000]);
        // The answer is 1,000 bytes longer than listed. Its length is known beforehand in one
        // case; in the other it shows only while the body is read.
        Server.Answer = request => request.Target.StartsWith(name) ? new(new byte[3000], Announces: announced) : null;

        // Reading stops once the listed size is passed, so the message can say no more than "over
        // 2,000".
        Assert.Equal("size not match, rel_pathname:big.txt remote:2,000, local:over 2,000", Update());
        Assert.Single(Server.TakeTargets(), target => target.StartsWith(name));
        Assert.DoesNotContain("big.txt", FilesOnDisk);
    }

    [Fact]
    public void Sizes_beyond_any_file_are_refused_unfetched_and_add_up_without_wrapping()
    {
        Publish("fine.txt", "fine");
        string list = Encoding.ASCII.GetString(Server.Files[ListName]);
        string version = FileListParser.MakeVersion(7, int.MaxValue);
        Server.Files[ListName] = Encoding.ASCII.GetBytes(list + $"huge.ab,{version},{int.MaxValue}\nhuge2.ab,{version},{int.MaxValue}\n");
        CacheLoader? download = null;

        Assert.StartsWith("file too large! file:huge", Update(prepare: loader => download = loader));
        // 2 × 2,147,483,647 + 4 bytes for fine.txt is 4,294,967,298; added up in 32 bits it would
        // come out as 2.
        Assert.Equal(2L * int.MaxValue + 4, download!.TotalSize);
        // The refusal rests on the listed size alone, before any request, and doesn't keep
        // fine.txt from being saved.
        Assert.DoesNotContain(Server.TakeTargets(), target => target.StartsWith("huge"));
        Assert.True(CacheManager.IsCached("fine.txt"));
    }

    [Fact]
    public void Listed_names_of_the_cache_s_own_files_leave_them_alone_and_cost_no_download_at_the_next_start()
    {
        Publish("a.txt", "a");
        // These entries would overwrite the cache's own records if they were saved under their
        // listed names. The escaped one tries to leave the folder, as %2e%2e/ decodes to ../.
        Publish("filelist.txt", "x,0,1\n");
        Publish("VERSION.txt", "share-filelist.txt=0");
        Publish("share-filelist.txt", "x,0,1\n");
        Publish("%2e%2e/escaped.txt", "out");
        Publish("filelist.txt.part", "x,0,1\n");
        Assert.Null(Update());
        Server.TakeTargets();

        Assert.Null(Update());
        // Dropped entries must not count as missing files, or each start would try to fetch them
        // again.
        Assert.Empty(Server.TakeTargets());
        Assert.Equal(["a.txt"], FilesOnDisk.Except(Bookkeeping));
        Assert.DoesNotContain("x,0,1", File.ReadAllText(CacheFolder + "filelist.txt"));
        Assert.False(File.Exists(Path.Combine(Host.DataFolder, "escaped.txt")));
    }

    [Fact]
    public void The_drafts_that_a_killed_run_left_go_once_the_update_is_done()
    {
        Publish("kept.txt", "kept");
        Assert.Null(Update());

        // A run killed while an archive came, which the next list no longer names, and while the cache's list was rewritten.
        foreach (string draft in (string[])["ui/withdrawn.ab.part", "filelist.txt.part"])
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CacheFolder + draft)!);
            File.WriteAllBytes(CacheFolder + draft, new byte[600]);
        }
        // A changed list gives the second update real work, so the drafts are cleared after a
        // normal run rather than an idle one.
        Publish("news.txt", "new");
        Assert.Null(Update());
        LocalAssetManager.RemoveExpiredFiles();

        Assert.Equal(["kept.txt", "news.txt"], FilesOnDisk.Except(Bookkeeping));
    }

    /// <summary>Steps frames until the condition holds, for what takes real time rather than frames.</summary>
    private void RunInRealTime(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            // The limit is measured on the real clock, since Frame moves the game's clock at its
            // own pace; a hang becomes a failed test.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "Still waiting after 30 seconds.");
            Frame();
            Thread.Sleep(1);
        }
    }
}
