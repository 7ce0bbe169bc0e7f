/*
 * Reads the figure files into a FigureLibrary, writes an archive for each skeleton, part and clip,
 * and gathers their rows in one config text. One Repertoire is fed along the way, with rigs and
 * then with the tool types of parts, so its clips are read after the rigs are in. The shared
 * archive comes last, because it takes the finished text and motion file.
 */
using System.Text;
using myjson;
using Vorl.Engine;
using vorl_anim;

namespace Vorl.Publisher.Figures;

/// <summary>Publishes content/figures: an archive for each skeleton, part and clip, and "anim_shared.ab" with what they share.</summary>
public sealed class FiguresStep : PublishStep
{
    public override void Run(StepContext context)
    {
        var library = new FigureLibrary(context.Files("figures", "*.txt"));
        var repertoire = new Repertoire(library);
        var config = new StringBuilder();
        // Each row becomes one line, the key, an equals sign and the row as JSON.
        void AddRow(string key, object row) => config.Append($"{key}={JsonEncoder.Encode(row, ignore_default: true)}\n");

        foreach (Rig rig in library.All("skeleton").Select(source => new Rig(source, library)))
        {
            SceneObject skeleton = SkeletonTemplate.Build(rig, new Material(context.Shader("vorl/role_shadow")));
            AddTemplate(context, "skeletons", skeleton);
            AddRow(rig.Name, SkeletonTemplate.Row(skeleton.GetComponent<FrameworkInfo>()!));
            foreach (var (key, shape) in SkeletonTemplate.Shapes(rig))
                AddRow(key, shape);
            repertoire.Add(rig);
        }

        foreach (PartInfo part in PartTemplate.All(library).Select(template => template.Build()))
        {
            AddTemplate(context, "parts", part.SceneObject);
            AddRow(part.fname, PartTemplate.Row(part));
            if (part._tool_type_str != "")
                repertoire.File.AddTool(part._tool_type_str);
        }

        foreach (var (name, clip) in repertoire.Clips)
        {
            context.Private.Add($"anim/clips/{name}.ani", new ArchiveWriter().Add($"{name}.clip", clip));
            AddRow(name, new ArtClipConfig { len = clip.Length });
        }

        // Both contents are turned into their final form here, so a row or tool type added further
        // down would be missing from the archive.
        var shared = new ArchiveWriter().Add("config.txt", config.ToString()).Add("motion.bytes", repertoire.File.ToBytes());
        FindAll<IAnimSharedAssets>().ForEach(assets => assets.AddTo(shared, context));
        context.Private.Add("anim/anim_shared.ab", shared);
    }

    private static void AddTemplate(StepContext context, string folder, SceneObject template) =>
        context.Private.Add($"anim/{folder}/{template.Name}.ab", new ArchiveWriter().Add(template.Name + ".node", template));
}
