using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Publishes an archive for each atlas, for each whole image, and for the font.</summary>
public sealed class UiArtStep : PublishStep
{
    public override bool RunsAlongside => true;

    public override void Run(StepContext context)
    {
        ArtCatalogue art = new UiLibrary(context).Art;
        foreach (string atlas in art.Atlases)
        {
            (Texture texture, byte[] index) = AtlasPacker.Pack(atlas, art.SpritesOf(atlas));
            var archive = new ArchiveWriter().Add($"{atlas}_index{AssetKinds.Data}", index).Add(atlas + AssetKinds.Texture, texture);
            context.Shared.Add($"atlas/sa_{atlas}.ab", archive);
        }

        foreach ((string name, Drawing image) in art.Images)
            context.Shared.Add($"images/{name}.ab", new ArchiveWriter().Add(name + AssetKinds.Texture, image.ToTexture(name)));

        const string font = UiLibrary.FontName;
        context.Shared.Add($"fonts/ft_{font}.ab", new ArchiveWriter().Add(font + AssetKinds.Font, new Font(font)));
    }
}
