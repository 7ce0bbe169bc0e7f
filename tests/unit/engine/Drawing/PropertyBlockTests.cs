namespace Vorl.Tests.Drawing;

/// <summary>
/// Whether two renderers' values are alike decides which of them a camera sends as copies of one draw: blocks alike hold the same
/// values by name, numbers and texture, however each came to hold them.
/// </summary>
public sealed class PropertyBlockTests : EngineTest
{
    // Each side is a list of steps: "_A=1,2" sets numbers, "_A@pic" a texture with the whole picture, "_A@white" the white one,
    // "clear" clears the block, "copy" makes it a copy of a block that holds "_A=1" unless "source=N" has given that one's _A another.
    [Theory]
    [InlineData("_A=1", "_A=1", true)]
    [InlineData("_A=1", "_A=0.5", false)]
    [InlineData("_A=1", "_B=1", false)]
    [InlineData("_A=1,2", "_A=1", false)]
    [InlineData("_A=0", "_A=-0", true)]
    [InlineData("_A=1,2,3,4", "_A=1,2,3,4", true)]
    [InlineData("_A=1,2,3,4,5", "_A=1,2,3,4,5", true)]
    [InlineData("_A=1,2,3,4,5", "_A=1,2,3,4,6", false)]
    [InlineData("_A=1,2,3,4,5 _A=1", "_A=1", true)]
    [InlineData("_A=1 _B=2", "_B=2 _A=1", true)]
    [InlineData("_A=1 _B=2", "_A=1", false)]
    [InlineData("_A=1 _B=2 clear _A=1", "_A=1", true)]
    [InlineData("_B=2 clear _A=1", "_A=1", true)]
    [InlineData("_A=7 _A=1", "_A=1", true)]
    [InlineData("_A@white", "_A@white", true)]
    [InlineData("_A@white", "_A@pic", false)]
    [InlineData("_A@white _A=1,1,0,0", "_A=1,1,0,0", false)]
    [InlineData("_A@white clear _A=1,1,0,0", "_A=1,1,0,0", true)]
    [InlineData("_A@white _B=1", "_B=1 _A@white", true)]
    [InlineData("copy", "_A=1", true)]
    [InlineData("copy _A=2", "_A=1", false)]
    [InlineData("_B=3 copy", "_A=1", true)]
    [InlineData("_A=1 clear", "", true)]
    [InlineData("_A=1 _B=2 copy", "_A=1", true)]
    [InlineData("_A@white copy", "_A=1", true)]
    [InlineData("copy source=2 copy", "_A=2", true)]
    [InlineData("copy _A=2 copy", "_A=1", true)]
    [InlineData("copy _B=2 copy _B=2", "_A=1 _B=2", true)]
    public void Blocks_are_alike_when_they_hold_the_same_values(string one, string other, bool alike)
    {
        var picture = new Texture(2, 2);
        PropertyBlock first = Build(one, picture), second = Build(other, picture);

        Assert.Equal(alike, PropertyBlock.Alike(first, second));
        Assert.Equal(alike, PropertyBlock.Alike(second, first));
    }

    private static PropertyBlock Build(string steps, Texture picture)
    {
        var block = new PropertyBlock();
        var source = new PropertyBlock();
        source.SetFloat("_A", 1);
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "clear")
            {
                block.Clear();
            }
            else if (step == "copy")
            {
                block.CopyFrom(source);
            }
            else if (step.Split("source=") is ["", string number])
            {
                source.SetFloat("_A", float.Parse(number));
            }
            else if (step.Split('@') is [string name, string texture])
            {
                block.SetTexture(name, texture == "white" ? Texture.White : picture);
            }
            else
            {
                string[] parts = step.Split('=');
                block.SetFloats(parts[0], [.. parts[1].Split(',').Select(float.Parse)]);
            }
        }
        return block;
    }
}
