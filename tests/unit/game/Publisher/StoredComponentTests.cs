/*
 * Puts every concrete component type into one tree, stores it, loads it and stores it again; equal
 * bytes show that nothing was lost on the way.
 */
namespace Vorl.Tests.Publisher;

public sealed class StoredComponentTests : PublishedArtTest
{
    [Fact]
    public void Every_component_that_art_is_made_of_survives_an_archive_unchanged()
    {
        // Each type stands for its assembly, all of whose exported types are searched.
        Type[] layers =
            [typeof(Component), typeof(Task), typeof(fast_ui.UINode), typeof(vorl_scene.MapMask), typeof(vorl_anim.ArtAnimConfig)];
        var root = SceneObject.CreateTemplate("all");
        foreach (Type type in layers.SelectMany(layer => layer.Assembly.GetExportedTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false })
                root.CreateChild(type.Name).AddComponent(type);
        }

        byte[] stored = new ArchiveWriter().Add("all.node", root).ToBytes();
        SceneObject loaded = Archive.FromMemory(stored, out _).Load<SceneObject>("all");

        // Comes before the comparison, so that a logged loading error is reported as itself.
        Assert.Empty(TakeErrors());
        Assert.Equal(stored, new ArchiveWriter().Add("all.node", loaded).ToBytes());
    }
}
