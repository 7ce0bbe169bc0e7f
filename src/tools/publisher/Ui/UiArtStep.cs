using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Publishes an archive for each atlas, for each whole image, and for the font.</summary>
public sealed class UiArtStep : PublishStep
{
    private const int PosterQuality = 88;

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

        // The activities' pop-up pictures are fetched from the site, beside the notices, as JPEG.
        foreach (SourceFile file in context.Files("ui/posters", "*.svg"))
        {
            foreach ((string name, Drawing poster) in new VectorFile(file, art).Drawings())
                context.Site.Add($"notices/{name}.jpg", ImageFile.EncodeJpeg(poster.ToTexture(name), PosterQuality));
        }

        const string font = UiLibrary.FontName;
        context.Shared.Add($"fonts/ft_{font}.ab", new ArchiveWriter().Add(font + AssetKinds.Font, new Font(font)));
    }
}
