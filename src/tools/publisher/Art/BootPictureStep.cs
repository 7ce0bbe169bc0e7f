/*
 * Paints the boot picture and five slides and packs them with the boot texts into boot.ab, which
 * goes into the package. The banners go to the site, one for each notice text and under its name.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Art;

/// <summary>
/// The built-in resources of the first screens (the <see cref="BootPicture"/>, its slides, content/boot) and the notices' banners.
/// </summary>
public sealed class BootPictureStep : PublishStep
{
    private const int Slides = 5;
    private const int BannerWidth = 940;
    private const int BannerHeight = 130;

    /// <summary>
    /// Publication gives this step its own thread while others run, so it must not share changing
    /// state with them.
    /// </summary>
    public override bool RunsAlongside => true;

    public override void Run(StepContext context)
    {
        var archive = new ArchiveWriter().Add(BootPicture.AssetPath, BootPicture.PaintPng());
        for (int slide = 1; slide <= Slides; slide++)
            archive.Add($"{App.BackgroundPath}_0{slide}{AssetKinds.Texture}", BootPicture.PaintSlidePng(slide));
        foreach (SourceFile file in context.Files("boot", "*.txt"))
            archive.Add("lang/" + file.FileName, file.Text);
        context.Package.Add($"{PackagedAssets.Folder}/boot.ab", archive);

        // Index counts from 0 and pictures from 1, so the first notice gets the skyline of slide
        // 1.
        foreach ((int index, SourceFile notice) in context.Files("files/site/notices", "*.txt").Index())
            context.Site.Add($"notices/{notice.Name}.jpg", BootPicture.PaintBannerJpeg(index + 1, BannerWidth, BannerHeight));
    }
}
