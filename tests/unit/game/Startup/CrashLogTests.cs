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
        long Lines()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int line = 0; line < 20; line++)
            {
                QZCrashReport.AddMemoryInfo(MemoryUse.ManagedUsed / 1024, MemoryUse.Allocated / 1024, MemoryUse.Reserved / 1024);
                Save();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Lines();
        Assert.Equal(0, Lines());
        Assert.InRange(MemoryUse.Reserved, Environment.WorkingSet / 2, Environment.WorkingSet * 2);
    }

    private static void Save()
    {
        AppTime.time += 6;
        QZCrashReport.UpdateCustomLog();
    }
}
