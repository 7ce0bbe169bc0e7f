/*
 * Tests that UnusedAssets compacts the large object heap, both on release and on its look for
 * holes: of 64 arrays of 1 MB every other one is dropped, and the free space between the rest must
 * fall below 16 MB.
 */
namespace Vorl.Tests.Engine;

public sealed class UnusedAssetsTests
{
    private const int Pictures = 64;
    private const int PictureBytes = 1024 * 1024;
    private const long Megabytes16 = 16L * 1024 * 1024;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Releasing_or_a_look_after_a_full_collection_closes_the_holes_that_freed_pictures_leave_among_those_still_shown(bool look)
    {
        // Every other picture is let go of, so that each hole lies between two that stay.
        var pictures = new byte[Pictures][];
        for (int i = 0; i < Pictures; i++)
            pictures[i] = new byte[PictureBytes];
        for (int i = 0; i < Pictures; i += 2)
            pictures[i] = null!;
        // By default a collection doesn't move large objects, so the 32 MB freed here stay as
        // holes.
        GC.Collect();
        Assert.True(LargeObjectHoles() >= Megabytes16, $"{LargeObjectHoles()} bytes of holes");

        if (look)
            UnusedAssets.CloseFoundHoles();
        else
            UnusedAssets.Release();

        Assert.True(LargeObjectHoles() < Megabytes16, $"{LargeObjectHoles()} bytes of holes");
        GC.KeepAlive(pictures);
    }

    /// <summary>
    /// Entry 3 is the large object heap, and the figure dates from the last collection.
    /// </summary>
    private static long LargeObjectHoles() => GC.GetGCMemoryInfo().GenerationInfo[3].FragmentationAfterBytes;
}
