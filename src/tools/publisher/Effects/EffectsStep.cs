/*
 * Reads the effect descriptions and the sounds, builds a template for each name and sorts
 * templates and sounds into four archives. The builder needs both libraries, so they are read
 * first. The archives go to the shared destination only after all are filled, so a fault thrown on
 * the way leaves none of them handed over.
 */
using Vorl.Engine;
using Vorl.Publisher.Figures;
using Vorl.Publisher.Sounds;

namespace Vorl.Publisher.Effects;

/// <summary>Publishes the four effect archives: skills and effects, effects that are an object's look, and the sounds.</summary>
public sealed class EffectsStep : PublishStep
{
    public override void Run(StepContext context)
    {
        var library = new EffectLibrary(context);
        var sounds = new SoundLibrary(context);
        var builder = new EffectBuilder(library, sounds, context.Shader("vorl/effect"), context.Shader("vorl/fire_wall"));
        ArchiveWriter anim = new(), scene = new(), ui = new(), shared = new();
        foreach ((string name, Statement description) in library.Templates)
        {
            ArchiveWriter archive = description.Keyword switch
            {
                "ui" => ui,
                "look" => scene,
                _ => anim,
            };
            // The template may exist already, if a skill built earlier refers to it; Build then
            // returns that same object.
            archive.Add(name + AssetKinds.Template, builder.Build(name));
        }

        foreach ((string name, Statement description) in sounds.Descriptions)
        {
            (description.Has("ui") ? ui : shared).Add(name + AssetKinds.Sound, sounds.Find(name)!);
        }

        context.Shared.Add("effects/" + GameResPool.EFFECT_ANIM, anim);
        context.Shared.Add("effects/" + GameResPool.EFFECT_SCENE, scene);
        context.Shared.Add("effects/" + GameResPool.EFFECT_UI, ui);
        context.Shared.Add("effects/" + GameResPool.EFFECT_SHARED, shared);
    }
}
