using Vorl.Engine;

namespace Vorl.Publisher.Art;

/// <summary>Puts the <see cref="BootPicture"/> among the built-in resources.</summary>
public sealed class BootPictureStep : PublishStep
{
    public override void Run(StepContext context) =>
        context.Package.Add($"{PackagedAssets.Folder}/boot.ab", new ArchiveWriter().Add(BootPicture.AssetPath, BootPicture.PaintPng()));
}
