/*
 * Paints the eye and mouth pictures, stores each under "faces/", and then stores a plain body
 * material and two see-through ones for eyes and mouth. The first picture of each list is the one
 * its material starts out with.
 */
using Vorl.Engine;
using vorl_anim;

namespace Vorl.Publisher.Figures;

/// <summary>The three materials that all bodies are drawn with, and the eyes and mouths that a face can have.</summary>
public sealed class BodyMaterials : IAnimSharedAssets
{
    public void AddTo(ArchiveWriter archive, StepContext context)
    {
        Shader shader = context.Shader(ShaderDefs.RoleShader);
        List<Texture> eyes = [.. EyePainter.PaintAll()];
        // The painter's sequence is lazy. Without the list, mouths[0] would be painted anew and
        // differ from the texture in the archive.
        List<Texture> mouths = [.. MouthPainter.PaintAll()];
        foreach (Texture texture in eyes.Concat(mouths))
            archive.Add($"faces/{texture.Name}.png", texture);

        Material eyeMaterial = Decal(shader, eyes[0]);
        eyeMaterial.Keywords[ShaderDefs.EYE_COLOR] = true;
        archive.Add($"{PartTemplate.BodyMaterial}.mat", new Material(shader));
        archive.Add($"{PartTemplate.EyeMaterial}.mat", eyeMaterial);
        archive.Add($"{PartTemplate.MouthMaterial}.mat", Decal(shader, mouths[0]));
    }

    private static Material Decal(Shader shader, Texture picture)
    {
        var material = new Material(shader) { MainTexture = picture };
        AnimUtils.SetBlendMode(material, BlendMode.Alpha);
        material.SetFloat("_OutlineWidth", 0);
        return material;
    }
}
