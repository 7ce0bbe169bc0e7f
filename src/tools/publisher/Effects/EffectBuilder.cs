/*
 * Makes one template for each described name. Build creates the root and then either hands it to
 * BuildTimeline, for a skill or gesture, or adds a player and the parts. Finished and
 * half-finished roots are kept in _built, and Refer comes back to Build for templates that others
 * mention, so names may be built in any order.
 */
using fast_ui;
using vorl_anim;
using vorl_anim.playable;
using vorl_effect;
using Vorl.Engine;
using Vorl.Publisher.Figures;
using Vorl.Publisher.Sounds;

namespace Vorl.Publisher.Effects;

/// <summary>Turns descriptions into templates. This file makes their roots; their parts and timelines have files of their own.</summary>
internal sealed partial class EffectBuilder(EffectLibrary library, SoundLibrary sounds, Shader shader, Shader flameShader)
{
    /// <summary>
    /// One for the whole builder, so that emitters of different templates can share materials and
    /// textures.
    /// </summary>
    private readonly EmitterBuilder _emitters = new(shader);
    private readonly Dictionary<string, SceneObject> _built = [];

    /// <summary>Built once, so that a skill's hit effect is the very template that is published under that name.</summary>
    public SceneObject Build(string name)
    {
        if (_built.TryGetValue(name, out SceneObject? root))
        {
            return root;
        }

        // The name must be a known one: EffectsStep passes the library's own names, and Refer
        // checks first.
        Statement description = library.Templates[name];
        // Stored before it is filled, so that a skill which names itself gets this unfinished root
        // back instead of building without end.
        _built[name] = root = SceneObject.CreateTemplate(name);
        // Has to be set before any node is added, since each node copies its parent's layer.
        root.Layer = description.Keyword == "ui" ? ObjLayer.UI : ObjLayer.Effect1;

        // A pool takes an active instance to be in use.
        root.SetActive(description.Keyword == "marker");
        if (description.Keyword is "skill" or "gesture")
        {
            BuildTimeline(root, description);
        }
        else
        {
            // The player comes first: "tinted" and "fit" particles look for its components on the
            // root.
            AddPlayer(root, description);
            AddParts(root, description.Children);
        }

        return root;
    }

    private static void AddPlayer(SceneObject root, Statement description)
    {
        switch (description.Keyword)
        {
            case "effect":
                root.AddComponent<SimpleEffect>().duration = description.Number("duration", 0);
                break;
            case "ui":
                root.AddComponent<UIEffect>().duration = description.Number("duration", 1);
                break;
            case "missile":
                EffectFly fly = root.AddComponent<EffectFly>();
                fly.mode = description.Has("line") ? FlyMode.Line : FlyMode.Missile;
                // Without "speed" the component's own initial value stays.
                fly.speed = description.Number("speed", fly.speed);
                break;
            case "look":
                Vector3 size = description.Vector("size", Vector3.One);
                SceneNodeUtils.SetBoxCollider(root, size).IsTrigger = true;
                root.AddComponent<EffectAppear>().HeadPos = size.Y;
                break;
            case "marker":
                root.AddComponent<AppearEffect>();
                root.AddComponent<RendererColors>().renderers = [];
                root.AddComponent<AlignToBody>().align = AlignType.Bottom;
                break;
            default:
                throw description.Fault($"\"{description.Keyword}\" is none of effect, ui, missile, skill, gesture, look, marker, define");
        }
    }

    /// <summary>The player of another template, which <paramref name="line"/> names.</summary>
    private T? Refer<T>(Statement line, string? name) where T : Component
    {
        // A missing option is no fault and gives null. A name that is given must lead to a
        // template with the right player, so an unknown name and one of the wrong kind both throw.
        if (name == null)
        {
            return null;
        }

        return (library.Templates.ContainsKey(name) ? Build(name).GetComponent<T>() : null)
            ?? throw line.Fault($"there is no {(typeof(T) == typeof(EffectFly) ? "missile" : "effect")} \"{name}\"");
    }
}
