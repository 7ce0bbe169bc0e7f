using System.Buffers.Binary;
using System.Text;
using mygui;
using resource;
using Vorl.Tests.Startup;

namespace Vorl.Tests.Faults;

/// <summary>
/// Starts on a disk that refuses to be written and with files that arrive damaged. Each time the player is told what is wrong in
/// words of the game's, and a retry after the mend goes on.
/// </summary>
public sealed class HardStartPlaythrough : StartupSteps
{
    private const string Language = "lang/base_lang.txt.gz";
    private const string DiskTrouble = "cannot write to its data folder";

    [Fact]
    public void A_disk_that_refuses_writes_is_named_and_a_retry_after_the_mend_goes_on() => Play(() =>
    {
        AllowError("File Error", "save file failed!", DiskTrouble);
        TakesPictures = false;

        // A file where the cache folder should be: no folder can be made, no file written.
        File.WriteAllText(Cache, "in the way");
        Launch(fillCache: false);
        WaitForText(DiskTrouble);
        Assert.True(Shows(Path.GetFullPath(Cache)));
        TakePicture("disk_error");

        // Now the folder can be made, but the files below one of its folders can't be written.
        File.Delete(Cache);
        Directory.CreateDirectory(Cache);
        File.WriteAllText(Path.Combine(Cache, "ui"), "in the way");
        TapText("Try again");
        AgreeUntil(() => Shows(DiskTrouble));
        Assert.False(Shows("The connection failed"));
        WaitUntil(() => Reports.Exists(report => report.GetValueOrDefault("phase") == nameof(GamePhase.DownShareResErr)));

        File.Delete(Path.Combine(Cache, "ui"));
        Tap<SimpleAlert>("btn_1");
        AgreeUntil(IsOpen<LoginPanel2>);
    });

    [Fact]
    public void A_start_file_that_inflates_past_any_bound_is_fetched_again_once_and_told_of_when_it_comes_damaged_again() => Play(
        () =>
        {
            TakesPictures = false;
            ReachLogin();
        },
        () =>
        {
            AllowError("decode failed", "parse error! info:base_lang.txt");
            TakesPictures = false;
            string cached = Path.Combine(Cache, Language);
            File.WriteAllBytes(cached, Bomb(File.ReadAllBytes(cached)));
            ReachLogin();
            Assert.Equal([Path.GetFileName(Language)], Downloads);
        },
        () =>
        {
            AllowError("Files arrived damaged twice", "decode failed", "parse error! info:base_lang.txt", "keep arriving damaged");
            TakesPictures = false;
            string cached = Path.Combine(Cache, Language);
            byte[] bomb = Bomb(File.ReadAllBytes(cached));
            File.WriteAllBytes(cached, bomb);
            File.WriteAllBytes(Path.Combine(Folder, "bomb"), bomb);
            Gm($"web_fault base_lang.txt.gz {Path.Combine(Folder, "bomb")}");
            Launch(fillCache: false);
            WaitForText("keep arriving damaged");
            TakePicture("damaged_files");

            Assert.Contains(Path.GetFileName(Language), Downloads);
            Assert.False(Shows("   at "));
            Assert.False(IsOpen<LoginPanel2>());
        });

    /// <summary>The same packed file, with a trailer that says it inflates to a gigabyte. The cache, which checks lengths, takes it.</summary>
    private static byte[] Bomb(byte[] packed)
    {
        ZipUtils.DecompressFast(packed);
        BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(packed.Length - sizeof(uint)), 1u << 30);
        return ZipUtils.DecompressFast(packed);
    }
}
