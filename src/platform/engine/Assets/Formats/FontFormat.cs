namespace Vorl.Engine;

/// <summary>A font, by the name of the system's family that draws it.</summary>
internal sealed class FontFormat() : DescribedFormat<Font, FontFormat.Description>(AssetKinds.Font)
{
    protected override Description Describe(Font font) => new() { Family = font.Family };

    protected override Font Make(Description description) => new("", description.Family);

    internal sealed class Description
    {
        public string Family = Font.DefaultFamily;
    }
}
