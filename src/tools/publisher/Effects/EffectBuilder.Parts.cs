/*
 * Fills a template with nodes and components from the lines of its description. AddParts goes down
 * the tree: for each line it makes a node, lets AddPart choose the components by keyword, adds a
 * path from the line's "key" children and then treats its other children the same way. The root
 * must already have its layer and its player, because nodes copy the layer and AddParticles looks
 * for components on the root. The timelines use AddNode, AddHitBox and AddParts for their own
 * nodes.
 */
using fast_ui;
using vorl_anim;
using vorl_anim.playable;
using vorl_effect;
using vorl_effect.sound;
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Effects;

internal sealed partial class EffectBuilder
{
    private const float FullVolumeDistance = 4;
    private const float HearingDistance = 25;

    /// <summary>
    /// The "name" option wins over the name passed in. The layer is copied from the parent, so the
    /// root's layer reaches the whole tree, and AddSound later reads it there.
    /// </summary>
    private static SceneObject AddNode(SceneObject parent, Statement line, string name)
    {
        SceneObject node = parent.CreateChild(line.Option("name") ?? name, active: !line.Has("off"));
        node.Layer = parent.Layer;
        node.Transform.LocalPosition = line.Vector("pos", Vector3.Zero);
        node.Transform.LocalEulerAngles = line.Vector("rot", Vector3.Zero);
        node.Transform.LocalScale = line.Vector("scale", Vector3.One);
        return node;
    }

    private static void AddHitBox(SceneObject node, Statement line)
    {
        BoxCollider collider = node.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = line.Vector("size", Vector3.One);
        node.AddComponent<Body>();
        node.AddComponent<BoxFight>();
    }

    /// <summary>
    /// Only "feet" and "top" are places on the body; any other word is taken as the name of a bone.
    /// </summary>
    private static void Attach(SceneObject node, Statement line)
    {
        if (line.Name is "feet" or "top")
        {
            node.AddComponent<AlignToBody>().align = line.Name == "feet" ? AlignType.Bottom : AlignType.Top;
        }
        else
        {
            node.AddComponent<AlignToBone>().bname = line.Name;
        }
    }

    /// <summary>Moves the node through the places of its "key TIME X,Y,Z" lines.</summary>
    private static void AddPath(SceneObject node, Statement line)
    {
        (float, Vector3)[] keys = [.. line.All("key").Select(key => (key.ToNumbers(key.Word(1))[0], key.ToVector(key.Word(2))))];
        if (keys.Length > 0)
        {
            // The keys "0 0,0,0" and "2 0,3,0" raise the node by 3 within two seconds. Without
            // "loop" the clip is set to hold at its end instead of starting over.
            var clip = new Clip { Name = node.Name, Wrap = line.Has("loop") ? WrapMode.Loop : WrapMode.Hold };
            node.AddComponent<ClipPlayer>().DefaultClip = clip.Add(ClipChannel.Position("", keys));
        }
    }

    private void AddParts(SceneObject parent, IEnumerable<Statement> lines)
    {
        // A "key" line belongs to the path of the line above it, which AddPath reads, so it gets
        // no node of its own.
        foreach (Statement line in lines.Where(line => line.Keyword != "key"))
        {
            SceneObject node = AddNode(parent, line, line.Words.ElementAtOrDefault(1) ?? line.Keyword);
            AddPart(node, line);
            AddPath(node, line);
            AddParts(node, line.Children);
        }
    }

    private void AddPart(SceneObject node, Statement line)
    {
        switch (line.Keyword)
        {
            case "node":
                break;
            case "on":
                Attach(node, line);
                break;
            case "particles":
                AddParticles(node, line);
                break;
            case "flames":
                FlameSheet.Add(node, line, flameShader);
                break;
            case "sound":
                AddSound(node, line);
                break;
            case "box":
                AddHitBox(node, line);
                break;
            case "quake":
                // The namespace is written out because the timelines have a marker that is also
                // called CameraShake. Without "power" the component keeps its own initial value.
                vorl_effect.CameraShake shake = node.AddComponent<vorl_effect.CameraShake>();
                (shake.value, shake.delay, shake.only_main_role) = (line.Number("power", shake.value), line.Number("delay", 0), false);
                break;
            case "zoom":
                node.AddComponent<CameraFov>().offset = line.Number("by", 0);
                break;
            default:
                // "use" lines never get here, as EffectLibrary has already replaced them with the
                // lines of their definition.
                throw line.Fault($"\"{line.Keyword}\" is none of particles, flames, node, on, sound, box, quake, zoom, key, use");
        }
    }

    private void AddParticles(SceneObject node, Statement line)
    {
        ParticleEmitter emitter = _emitters.Add(node, line);
        if (line.Has("tinted"))
        {
            // AddPlayer gives RendererColors to a marker's root only, so its absence shows that
            // the option stands in the wrong kind of template. The emitter is appended, and
            // earlier ones stay in the list.
            RendererColors colors = node.Transform.Root.GetComponent<RendererColors>() ?? throw line.Fault("only a marker is tinted");
            colors.renderers = [.. colors.renderers, emitter];
        }

        if (line.Has("fit"))
        {
            UIEffect effect = node.Transform.Root.GetComponent<UIEffect>() ?? throw line.Fault("only an effect over the interface fits its node");
            effect.fitted = [.. effect.fitted, emitter];
        }
    }

    private void AddSound(SceneObject node, Statement line)
    {
        // The layer, inherited from the root, decides between the two kinds of sound: on the
        // interface the spatial blend is 0, elsewhere it is 1 and the two distances above apply.
        bool isUi = node.Layer == ObjLayer.UI;
        SoundSource source = node.AddComponent<SoundSource>();
        source.Sound = sounds.Find(line.Name) ?? throw line.Fault($"there is no sound \"{line.Name}\"");
        source.PlayOnActivate = false;
        source.SpatialBlend = isUi ? 0 : 1;
        source.Rolloff = Rolloff.Linear;
        source.MinDistance = FullVolumeDistance;
        source.MaxDistance = HearingDistance;
        ArtSoundPlayer player = isUi ? node.AddComponent<UISoundPlayer>() : node.AddComponent<FightSoundPlayer>();
        player.delay = line.Number("delay", 0);
    }
}
