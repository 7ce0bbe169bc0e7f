/*
 * Checks the path of a log line from Log and Log2 through the engine log to MyExpception, which
 * sorts captured lines into lists by kind. Much of this state is static, so capturing has to be
 * switched on with CaptureEngineLog before a line is logged. The remaining tests cover stored
 * tags, the buffered trace of EditorLogMini and the nesting of profiler samples.
 */
namespace Vorl.Tests.Runtime;

public class LoggingTests : ClientTest
{
    [Fact]
    public void Only_errors_are_written_and_a_text_without_arguments_keeps_its_braces()
    {
        (AppTime.time, AppTime.frameCount) = (12.3456f, 7);
        MyExpception.CaptureEngineLog();
        Log.LogInfo("quiet");
        Log.LogWarning("quiet");
        Log.LogError("a {0}", 5);
        // With no arguments the text must bypass formatting, where a lone brace would throw a
        // FormatException.
        Log.LogError("lost {");
        Assert.Equal(["012.346/7 [Empty] a 5", "012.346/7 [Empty] lost {"], TakeErrors());
        Assert.Equal(0, MyExpception._info_list.CurCount + MyExpception._warn_list.CurCount);
    }

    /// <summary>
    /// Pieces hold at most 1024 characters, and 1024 + 1024 + 452 = 2500. A line feed at index 700
    /// ends the first piece early and belongs to it, giving 701 + 1024 + 775.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 1024, 1024, 452 })]
    [InlineData(700, new[] { 701, 1024, 775 })]
    public void A_long_text_is_written_in_pieces(int lineFeedAt, int[] lengths)
    {
        List<int> written = [];
        void OnLine(LogLine line) => written.Add(line.Text.Length);

        EngineLog.Written += OnLine;
        Log2.DebugLog(string.Concat(Enumerable.Range(0, 2500).Select(i => i == lineFeedAt ? '\n' : 'x')));
        // The event is static, so a handler left attached would go on receiving lines from later
        // tests.
        EngineLog.Written -= OnLine;
        Assert.Equal(lengths, written);
    }

    [Fact]
    public void Captured_lines_are_trimmed_cut_and_sorted_by_kind()
    {
        List<string> raised = [];
        MyExpception.OnErrorEvent += (kind, text) => raised.Add($"{(int)kind} {text}");
        // Condition and stack are both trimmed, and of these four lines only the error raises the
        // event.
        MyExpception.OnLogCallback(" boom\n", "at X ", LogLineKind.Error);
        MyExpception.OnLogCallback(new string('w', 1000), "", LogLineKind.Warning);
        MyExpception.OnLogCallback("socket closed", "", LogLineKind.Log);
        // The capital S keeps this line out of the network list, as the match is case-sensitive;
        // both socket lines are still counted as info.
        MyExpception.OnLogCallback("Socket closed", "", LogLineKind.Log);

        Assert.Equal(["0 type:Error, condition:boom, stack:at X, tmp:"], raised);
        Assert.Equal(["type:Warning, condition:" + new string('w', 600)], MyExpception._warn_list.List);
        Assert.Equal(["type:Log, condition:socket closed"], MyExpception._net_list.List);
        Assert.Equal(2, MyExpception._info_list.CurCount);
    }

    [Fact]
    public void Another_threads_error_is_captured_on_the_main_thread()
    {
        MyExpception.CaptureEngineLog();
        var thread = new Thread(() => Log.LogError("from afar"));
        thread.Start();
        thread.Join();
        // The line waits after its thread has ended; the next frame on the main thread takes it
        // in.
        Assert.Equal(0, MyExpception.ErrorCount);
        Frame();
        Assert.Equal(1, MyExpception.ErrorCount);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Stored_tags_are_loaded_and_written_back_without_repeats()
    {
        MyPlayerPrefs.Load(DataFolder["prefs.ini"]);
        MyPlayerPrefs.SetString("logtags", "a,,b,a");
        LogManager.Init();
        Assert.True(LogManager.IsTagEnabled("b") && LogManager.IsTagEnabled(""));
        // The empty tag between the commas is a real tag and survives; the second a is dropped,
        // and the cleaned list is stored.
        Assert.Equal("a,,b", MyPlayerPrefs.GetString("logtags", null));
    }

    [Fact]
    public void A_trace_prefixes_whole_lines_can_be_cut_back_and_stays_off()
    {
        var log = new EditorLogMini("N", false);
        log.Append("start\n");
        log.Enter(2);
        // Two appends make one line, so the prefix comes once, before a.
        log.Append("a");
        log.Append("b\n");
        int saved = log.SavePos();
        log.Append("dropped");
        log.RestorePos(saved);
        log.HasError = true;
        // Setting HasError back to false does not keep the following Dump from writing.
        log.HasError = false;
        log.Dump();
        log.Enabled = false;
        log.Enabled = true;
        log.Dump();
        Assert.Equal(["start\n[N]     ab\n"], TakeErrors());
    }

    [Fact]
    public void Samples_must_end_in_the_order_they_began()
    {
        MyProfiler.BeginSample("A");
        MyProfiler.BeginSample("B");
        MyProfiler.EndSample("A");
        MyProfiler.CheckSample(0);
        MyProfiler.EndSample("B");
        MyProfiler.EndSample("A");
        MyProfiler.EndSample("A");
        // The first message says that begin and end calls do not match, the second that EndSample
        // was called too often. Both list the sample begun last first.
        Assert.Equal(["检测到 BeginSample/EndSample 调用次数不匹配!  B\n  A\n", "检测到 EndSample 调用太多!!\n  B\n  A\n"], TakeErrors());
    }
}
