/*
 * Exercises the readers of key=value text, the decoded config entries, the saved preferences and
 * the shared settings. MyPlayerPrefs and SharedSettings are static, so the tests point them at a
 * temporary folder and reset them afterwards. The save tests look at the file from outside: while
 * another thread writes it, after a child process is killed in the middle of a save, and after a
 * save that could not succeed.
 */
using System.Diagnostics;

namespace Vorl.Tests.Data;

public sealed class SettingsTests : EngineTest
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Loading also replaces the entries held in memory, which gives each test an empty store.
    /// </summary>
    public SettingsTests() => MyPlayerPrefs.Load(folder.Path);

    private string PrefsFile => folder["prefs.ini"];

    public override void Dispose()
    {
        // The folder has to go first: loading from it afterwards makes the static store forget
        // this test's entries.
        folder.Dispose();
        MyPlayerPrefs.Load(folder.Path);
        base.Dispose();
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void TheIniReadersDifferOnCommentsEmptyKeysAndEscapes(string lineEnd)
    {
        // Both readers split at the first equals sign, let a later key win and skip lines without
        // the sign. TextParser keeps the empty key and "//f", and decodes \r; DictUtils does none
        // of that. A doubled backslash is no escape: the first stays, and the second joins the n
        // into a line feed.
        string text = string.Join(lineEnd, "#a=1", "b=1", "b==2", " #c=3", "d", "=5", @"e=x\t\r\\n\", "//f=6");

        Assert.Equal(new() { ["b"] = "=2", [" #c"] = "3", [""] = "5", ["e"] = "x\t\r\\\n\\", ["//f"] = "6" }, TextParser.ParseIni(text));
        Assert.Equal(new() { ["b"] = "=2", [" #c"] = "3", ["e"] = "x\t\\r\\\n\\" }, DictUtils.ParseIni(text));
    }

    [Fact]
    public void QueryTextAndListValuesAreSplit()
    {
        var dict = TextParser.ParseUrl("a=1,,3&b=x=y&=c\n#d=1");
        Assert.Equal(new() { ["a"] = "1,,3", ["b"] = "x=y" }, dict);
        // The result has the requested length 4, with 0 for the empty item and for the one beyond
        // the end.
        Assert.Equal([1, 0, 3, 0], IniDictUtils.GetValues<int>(dict, "a", 4));
    }

    [Fact]
    public void AConfigEntryIsDecodedOnceAndAMissingOneReportedOnce()
    {
        var config = new resource.ConfigFile("sizes=[1,2]");
        Assert.Equal([1, 2], config.Get<int[]>("sizes"));
        // The decoded array is kept and handed out again, so callers share one instance.
        Assert.Same(config.Get<int[]>("sizes"), config.Get<int[]>("sizes"));

        Assert.Null(config.Get<string>("gone"));
        Assert.Null(config.Get<string>("gone"));
        Assert.Equal(["cant find config! type:String, key:gone"], TakeErrors());
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        MyPlayerPrefs.SetString("note", "two\nlines");
        MyPlayerPrefs.SetLong("guid", 206158430285);
        // Only fields starting with "snd" are stored, under "cfg." plus their name; zoom isn't,
        // and keeps its own default on loading.
        MyPlayerPrefs.SaveObject("cfg", new Options { snd_on = true, snd_level = 0.1f, snd_day = DayOfWeek.Friday, zoom = 9 }, "snd");
        MyPlayerPrefs.Save();
        // Comparing bytes fixes the format: keys sorted, line feeds between entries, none at the
        // end and no byte order mark.
        Assert.Equal("cfg.snd_day=5\ncfg.snd_level=0.1\ncfg.snd_on=1\nguid=206158430285\nnote=two\\nlines"u8.ToArray(),
            File.ReadAllBytes(PrefsFile));

        MyPlayerPrefs.SetInt("unsaved", 1);
        // Loading stands in for the restart and discards the entry set after the last save.
        MyPlayerPrefs.Load(folder.Path);
        var options = new Options();
        MyPlayerPrefs.LoadObject("cfg", options);

        Assert.Equal((true, 0.1f, DayOfWeek.Friday, 3), (options.snd_on, options.snd_level, options.snd_day, options.zoom));
        Assert.Equal("two\nlines", MyPlayerPrefs.GetString("note"));
        // The stored number exceeds an int, so the fallback is returned rather than a truncated
        // value.
        Assert.Equal(-1, MyPlayerPrefs.GetInt("guid", -1));
        Assert.False(MyPlayerPrefs.HasKey("unsaved"));
    }

    // A kill leaves the file as it is at that instant, which is what a reader beside the saves sees.
    [Fact]
    public void TheFileIsWholeAtEveryInstantOfASave()
    {
        const int Length = 200_000;
        void SaveAll(char letter)
        {
            MyPlayerPrefs.SetString("k", new string(letter, Length));
            MyPlayerPrefs.Save();
        }

        SaveAll('a');
        // Alternating letters make a mixture of two saves recognisable.
        var saver = new Thread(() => Enumerable.Range(0, 200).ToList().ForEach(i => SaveAll((char)('a' + i % 2))));
        HashSet<(long, bool)> seen = [];
        saver.Start();
        do
        {
            // Sharing deletion as well lets the saver replace the file while this reader has it
            // open.
            const FileShare Any = FileShare.ReadWrite | FileShare.Delete;
            using var file = new StreamReader(new FileStream(PrefsFile, FileMode.Open, FileAccess.Read, Any));
            string text = file.ReadToEnd();
            // The exclusive or is true if just one of the letters occurs. A whole file has 2 +
            // 200,000 characters.
            seen.Add((text.Length, text.Contains('a') ^ text.Contains('b')));
        }
        while (saver.IsAlive);

        Assert.Equal([("k=".Length + Length, true)], seen);
    }

    [Fact]
    public void ASaveThatIsKilledLeavesAWholeFileAndNothingInTheNextOnesWay()
    {
        const string FolderVariable = "SAVE_UNTIL_KILLED";
        const int Length = 2_000_000;
        // The test starts itself as a child process. With the variable set, this run is the child,
        // which saves until it is killed.
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } parentsFolder)
        {
            MyPlayerPrefs.Load(parentsFolder);
            // Watching the folder ends the child if the parent goes away without killing it.
            for (int round = 0; Directory.Exists(parentsFolder); round++)
            {
                MyPlayerPrefs.SetString("k", new string((char)('a' + round % 2), Length));
                MyPlayerPrefs.Save();
            }

            return;
        }

        // Names this one method, so the child doesn't run the other tests.
        string thisTest = $"{GetType().FullName}.{TestContext.Current.TestMethod.MethodName}";
        using Process saver = Process.Start(new ProcessStartInfo("dotnet", [GetType().Assembly.Location, "-method", thisTest])
        {
            RedirectStandardOutput = true,
            Environment = { [FolderVariable] = folder.Path, ["TMPDIR"] = Directory.CreateDirectory(folder["temp"]).FullName },
        });

        // A second file is the draft of a save that is under way.
        SpinWait.SpinUntil(() => saver.HasExited || Directory.GetFiles(folder.Path).Length > 1);
        // Killing while the draft exists is what hits a save halfway.
        saver.Kill();
        saver.WaitForExit();

        MyPlayerPrefs.Load(folder.Path);
        // One letter with the full count means the file holds a complete round, old or new.
        Assert.Equal(Length, Assert.Single(MyPlayerPrefs.GetString("k").CountBy(letter => letter)).Value);
        MyPlayerPrefs.SetString("k", "after");
        MyPlayerPrefs.Save();
        // Exactly one file may remain, so the next save must also have dealt with the abandoned
        // draft.
        Assert.Equal(["k=after"], Directory.GetFiles(folder.Path).Select(File.ReadAllText));
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceAndTriedAgainUntilItSucceeds()
    {
        // A directory in the file's place makes saving fail.
        Directory.CreateDirectory(PrefsFile);
        MyPlayerPrefs.SetInt("a", 1);
        MyPlayerPrefs.Save();
        MyPlayerPrefs.Save();
        Assert.StartsWith("save prefs err:", Assert.Single(TakeErrors()));

        Directory.Delete(PrefsFile);
        // Nothing was set since the failure, so the entry must still count as unsaved.
        MyPlayerPrefs.Save();
        Assert.Equal("a=1", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void SharedSettingsComeFromTheEnvironmentThenTheFile()
    {
        File.WriteAllText(folder["shared"], "scramble_offset = 0x10\nscramble_step=1\nversion_order=fedcba9876543210\nversion_key=0");
        File.AppendAllText(folder["shared"], "\nproxy_keys=8,1,2,3,4,5,6,7");
        Environment.SetEnvironmentVariable("VORL_SETTINGS", folder["shared"]);
        // The environment takes precedence over the file, which says 1.
        Environment.SetEnvironmentVariable("VORL_SCRAMBLE_STEP", "128");
        SharedSettings.Reload();
        try
        {
            // Neighbouring bytes differ by the step 128, not 1: 0x13 + 0x80 = 0x93, and one more
            // step wraps round to 0x13.
            Assert.Equal([0x13, 0x93, 0x13], ZipUtils.DecompressFast(new byte[3]));
            Assert.Equal("7000000010000000", FileListUtils.EncodeVersion(time: 1, crc: 2, size: 4));

            byte[] sent = new byte[9];
            new network.Scrambler().Apply(sent);
            Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 1], sent);
        }
        finally
        {
            Environment.SetEnvironmentVariable("VORL_SETTINGS", null);
            Environment.SetEnvironmentVariable("VORL_SCRAMBLE_STEP", null);
            // The settings are static, so they must be read again once the variables are gone.
            SharedSettings.Reload();
        }
    }

    /// <summary>
    /// The non-zero defaults show which fields a load has left alone.
    /// </summary>
    public class Options
    {
        public bool snd_on;
        public float snd_level;
        public DayOfWeek snd_day;
        public string snd_name = "skipped";
        public int zoom = 3;
    }
}
