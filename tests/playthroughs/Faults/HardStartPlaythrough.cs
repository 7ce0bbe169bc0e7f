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
    private const string Dependencies = "ui/base_ui_deps.txt.gz";
    private const string SharedArchive = "ui/ui_shared.ab";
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

    /// <summary>A listed start-up file and how it comes damaged, with what the client logs of it.</summary>
    public enum Damage
    {
        /// <summary>The language table, with a trailer that says it inflates past any bound.</summary>
        Bomb,

        /// <summary>The dependency table, as a sound gzip of junk.</summary>
        Junk,

        /// <summary>The shared UI archive, as noise.</summary>
        Noise,
    }

    [Theory]
    [InlineData(Damage.Bomb)]
    [InlineData(Damage.Junk)]
    [InlineData(Damage.Noise)]
    public void A_damaged_start_file_is_fetched_again_once_and_told_of_when_it_comes_damaged_again(Damage damage)
    {
        (string listed, string[] logged) = damage switch
        {
            Damage.Bomb => (Language, new[] { "decode failed", "parse error! info:base_lang.txt" }),
            Damage.Junk => (Dependencies, ["type:UIDependInfo", "parse error! info:base_ui_deps.txt"]),
            _ => (SharedArchive, ["ui_shared.ab"]),
        };
        string Cached() => Path.Combine(Cache, listed);
        byte[] Spoiled() => damage switch
        {
            Damage.Bomb => Bomb(File.ReadAllBytes(Cached())),
            Damage.Junk => Junk(File.ReadAllBytes(Cached()).Length),
            _ => Noise(File.ReadAllBytes(Cached()).Length),
        };

        Play(
            () =>
            {
                TakesPictures = false;
                ReachLogin();
            },
            () =>
            {
                AllowError(logged);
                TakesPictures = false;
                File.WriteAllBytes(Cached(), Spoiled());
                ReachLogin();
                Assert.Equal([Path.GetFileName(listed)], Downloads);
            },
            () =>
            {
                AllowError([.. logged, "Files arrived damaged twice", "keep arriving damaged"]);
                TakesPictures = false;
                byte[] spoiled = Spoiled();
                File.WriteAllBytes(Cached(), spoiled);
                File.WriteAllBytes(Path.Combine(Folder, "spoiled"), spoiled);
                Gm($"web_fault {Path.GetFileName(listed)} {Path.Combine(Folder, "spoiled")}");
                Launch(fillCache: false);
                WaitForText("keep arriving damaged");
                TakePicture($"damaged_files_{damage}");

                Assert.Contains(Path.GetFileName(listed), Downloads);
                Assert.False(Shows("   at "));
                Assert.False(IsOpen<LoginPanel2>());
            });
    }

    /// <summary>The same packed file, with a trailer that says it inflates to a gigabyte. The cache, which checks lengths, takes it.</summary>
    private static byte[] Bomb(byte[] packed)
    {
        ZipUtils.DecompressFast(packed);
        BinaryPrimitives.WriteUInt32LittleEndian(packed.AsSpan(packed.Length - sizeof(uint)), 1u << 30);
        return ZipUtils.DecompressFast(packed);
    }

    /// <summary>
    /// A sound gzip of the given length whose content is no list of anything: one stored block of noise, with its true check value
    /// and length, scrambled as listed files are.
    /// </summary>
    internal static byte[] Junk(int length)
    {
        const int head = 10, blockHead = 5, trailer = 8;
        byte[] noise = new byte[length - head - blockHead - trailer];
        new Random(58).NextBytes(noise);
        var packed = new MemoryStream();
        packed.Write([0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 1]);
        Span<byte> word = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt16LittleEndian(word, (ushort)noise.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(word[2..], (ushort)~noise.Length);
        packed.Write(word);
        packed.Write(noise);
        BinaryPrimitives.WriteUInt32LittleEndian(word, System.IO.Hashing.Crc32.HashToUInt32(noise));
        packed.Write(word);
        BinaryPrimitives.WriteUInt32LittleEndian(word, (uint)noise.Length);
        packed.Write(word);
        return ZipUtils.DecompressFast(packed.ToArray());
    }
}
