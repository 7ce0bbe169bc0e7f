/*
 * Saves over an existing file and into a missing folder, checking the contents, the leftovers and
 * the memory used.
 */
namespace Vorl.Tests.Platform;

public sealed class WholeFileTests
{
    [Fact]
    public void A_shorter_save_leaves_nothing_of_the_longer_nor_a_draft_and_allocates_nothing()
    {
        using var folder = new TempFolder();
        var file = new WholeFile(folder["log.txt"]);
        file.Save("a longer line"u8);
        // Writing 5 bytes over 13 in place would leave the old tail behind.
        file.Save("short"u8);

        Assert.Equal("short", File.ReadAllText(file.Path));
        // The folder must hold the target alone, so no temporary file may remain.
        Assert.Equal([file.Path], Directory.GetFiles(folder.Path));
        Assert.Equal(0, EngineTest.BytesAllocatedBy(() => file.Save("short"u8)));
    }

    [Fact]
    public void A_save_into_a_folder_that_is_gone_fails_as_the_disk_would()
    {
        using var folder = new TempFolder();
        var file = new WholeFile(Path.Combine(folder.Path, "gone", "log.txt"));

        Assert.ThrowsAny<IOException>(() => file.Save("line"u8));
    }
}
