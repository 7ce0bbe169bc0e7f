namespace Vorl.Tests.Startup;

public sealed class CrashLogTests : ClientTest
{
    public CrashLogTests() => QZCrashReport.InitCustomLog();

    public override void Dispose()
    {
        QZCrashReport.InitCustomLog();
        base.Dispose();
    }

    [Fact]
    public void The_log_is_saved_after_a_change_and_a_shorter_log_leaves_nothing_of_the_longer()
    {
        string time = Clock.Now.ToShortTimeString();
        QZCrashReport.AddMemoryInfo(12, 345, 6789);
        QZCrashReport.AddCustomInfo("scene", new string('x', 250));
        Save();
        string saved = File.ReadAllText(QZCrashReport.GetCustomLogFilename());
        Assert.StartsWith($"mem 12,345/6789 {time}\nscene {new string('x', 250)} ", saved);

        // Past its greatest length the log keeps only its end.
        QZCrashReport.AddMemoryInfo(13, 346, 6790);
        Save();
        string shorter = File.ReadAllText(QZCrashReport.GetCustomLogFilename());
        Assert.Equal(QZCrashReport.MAX_CUSTOM_LOG_CHARS / 2, shorter.Length);
        Assert.EndsWith($"\nmem 13,346/6790 {time}\n", shorter);
    }

    [Fact]
    public void Logging_the_memory_and_saving_the_log_allocate_nothing_once_under_way()
    {
        const int Lines = 20;
        long Allocated(bool saving)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int line = 0; line < Lines; line++)
            {
                // A line that has changed is handed on to the crash service too.
                QZCrashReport.AddMemoryInfo(MemoryUse.ManagedUsed / 1024 + line, MemoryUse.Allocated / 1024, MemoryUse.Reserved / 1024);
                if (saving)
                    Save();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Allocated(saving: true);
        Assert.Equal(0, Allocated(saving: false));
        Assert.Equal(0, Allocated(saving: true));
        Assert.InRange(MemoryUse.Reserved, Environment.WorkingSet / 2, Environment.WorkingSet * 2);
    }

    [Fact]
    public void Reading_the_memory_after_a_collection_allocates_nothing()
    {
        _ = MemoryUse.Reserved;
        long allocated = 0;
        for (int collection = 0; collection < 3; collection++)
        {
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long read = MemoryUse.ManagedUsed + MemoryUse.Allocated + MemoryUse.Reserved + MemoryUse.Unused;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(read > 0);
        }

        Assert.Equal(0, allocated);
        Assert.InRange(MemoryUse.Reserved, Environment.WorkingSet / 2, Environment.WorkingSet * 2);
    }

    // A kill leaves the files as they are at that instant. The saved log is never written into, so whatever instant that is, it is
    // whole: a reader that opened it before the save still reads it as it was, and the draft that a killed save left is replaced.
    [Fact]
    public void A_save_replaces_the_log_whole_and_never_writes_into_the_saved_one()
    {
        QZCrashReport.AddCustomInfo("scene", new string('x', 250));
        Save();
        string log = QZCrashReport.GetCustomLogFilename();
        string saved = File.ReadAllText(log);
        File.WriteAllText(log + ".part", "what a killed save left");

        using var before = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        QZCrashReport.AddCustomInfo("scene", "short");
        Save();

        Assert.Equal(saved, new StreamReader(before).ReadToEnd());
        Assert.EndsWith($"\nscene short {Clock.Now.ToShortTimeString()}\n", File.ReadAllText(log));
        Assert.Equal([log], Directory.GetFiles(Path.GetDirectoryName(log)!, "cuslog*"));
    }

    private static void Save()
    {
        AppTime.time += 6;
        QZCrashReport.UpdateCustomLog();
    }
}
