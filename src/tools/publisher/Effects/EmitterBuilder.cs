/*
 * Turns the options of a "particles" line into an emitter on the given node. Add finds or makes
 * the material, then sets emission, motion and look in that order, as SetMotion reads the trail
 * rate that SetEmission has stored. Textures and materials are kept for the builder's lifetime and
 * handed out again, so changing one after Add changes every emitter that shares it.
 */
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Effects;

/// <summary>Makes the emitter that a "particles" line describes. Emitters that look alike share their texture and material.</summary>
internal sealed class EmitterBuilder(Shader shader)
{
    /// <summary>The life of a "steady" particle, in seconds.</summary>
    private const float Forever = 1e6f;

    private const float UsualCover = 0.6f;
    private const float BodyDepth = 1;

    private readonly Dictionary<string, Texture> _textures = [];
    /// <summary>
    /// The key holds all that is set on the material. Colour, size and speed belong to the emitter,
    /// so lines that differ only in those share one material.
    /// </summary>
    private readonly Dictionary<(string Look, float Cover, float Heat, float Front, bool Tinted), Material> _materials = [];

    public ParticleEmitter Add(SceneObject node, Statement line)
    {
        ParticleEmitter emitter = node.AddComponent<ParticleEmitter>();
        emitter.Material = MaterialOf(line);

        // Lettering stays readable over the glows round it.
        emitter.SortingOrder = line.Name == "banner" ? 1 : 0;
        SetEmission(emitter, line);
        SetMotion(emitter, line);
        SetLook(emitter, line);
        return emitter;
    }

    private static void SetEmission(ParticleEmitter emitter, Statement line)
    {
        emitter.Delay = line.Number("delay", 0);
        emitter.Rate = line.Number("rate", 0);
        emitter.RatePerMetre = line.Number("trail", 0);
        // A single number gives every particle the same life; "0.5,2" gives a range.
        emitter.Lifetime = line.Has("steady") ? Forever : SpreadOf(line, "life", 0.5f);

        bool streams = emitter.Rate > 0 || emitter.RatePerMetre > 0;
        // "every" makes any emitter repeat. Without it a stream runs on unless "for" limits it,
        // and a burst alone happens once.
        emitter.Loop = line.Option("every") != null || (streams && line.Option("for") == null);
        emitter.Duration = line.Number("every", line.Number("for", 1));
        // A line with neither "rate" nor "trail" emits one particle by default, so that it shows
        // something; a stream has no burst unless it asks for one. Fractions are cut off, so 0.9
        // gives none.
        if ((int)line.Number("burst", streams ? 0 : 1) is > 0 and int count)
        {
            emitter.Bursts.Add(new ParticleBurst(0, count));
        }
    }

    private static void SetMotion(ParticleEmitter emitter, Statement line)
    {
        // Particles of a trail have to stay behind where the node has been, so "trail" implies
        // world space even without "world".
        emitter.Space = line.Has("world") || emitter.RatePerMetre > 0 ? ParticleSpace.World : ParticleSpace.Local;
        emitter.Shape = ShapeOf(line);
        emitter.Speed = SpreadOf(line, "speed", 0);
        emitter.Acceleration = Vector3.Up * line.Number("rise", 0);
        emitter.Drag = line.Number("drag", 0);
        emitter.Swirl = line.Number("swirl", 0);
        emitter.Rotation = SpreadOf(line, "turn", 0);
        emitter.Spin = SpreadOf(line, "spin", 0);
    }

    private static void SetLook(ParticleEmitter emitter, Statement line)
    {
        // Only the first and the last colour are used, but each one in the list is parsed, so a
        // bad one in the middle is still a fault.
        Color[] colors = [.. line.List("color").Select(text => ColorOf(line, text)).DefaultIfEmpty(Color.White)];
        emitter.Color = colors[0].WithAlpha(line.Number("alpha", 1));
        emitter.OtherColor = colors[^1].WithAlpha(emitter.Color.A);
        emitter.VariesColor = colors.Length > 1;
        emitter.Size = SpreadOf(line, "size", 1);
        emitter.Aspect = line.Number("aspect", line.Name == "banner" ? ParticlePictures.BannerAspect : 1);
        emitter.Stretch = line.Number("stretch", 0);
        emitter.Slice = line.Number("slice", 0);
        // The first that applies wins: "flat", then "upright", then a stretch above 0.
        emitter.Facing = line.Has("flat") ? ParticleFacing.Flat
            : line.Has("upright") ? ParticleFacing.Upright
            : emitter.Stretch > 0 ? ParticleFacing.Stretched
            : ParticleFacing.Camera;
        // A steady particle gets no fade, which would be spread over a life of a million seconds.
        if (!line.Has("steady"))
        {
            Spread shown = SpreadOf(line, "shown", (0, 0.5f));
            emitter.ColorOverLife = Gradient.Fade(shown.Min, shown.Max);
        }

        // The sizes are spaced evenly over the life: "1,2,4" gives 1 at 0, 2 at 0.5 and 4 at 1. A
        // single number is passed over, as the spacing would divide by zero.
        if (line.Option("grow") is { } text && line.ToNumbers(text) is { Length: > 1 } sizes)
        {
            emitter.SizeOverLife = Curve.Linear([.. sizes.Select((size, index) => (index / (sizes.Length - 1f), size))]);
        }
    }

    /// <summary>
    /// The count of numbers must fit the kind, so "sphere:1,2" is a fault. A cone is written with
    /// its radius first but made with its angle first: "cone:0.5,20" becomes Cone(20, 0.5).
    /// </summary>
    private static ParticleShape ShapeOf(Statement line) => line.Option("shape")?.Split(':') switch
    {
        null => default,
        [var kind, var text] => (kind, line.ToNumbers(text)) switch
        {
            ("sphere", [var radius]) => ParticleShape.Sphere(radius),
            ("dome", [var radius]) => ParticleShape.Dome(radius),
            ("cone", [var radius, var angle]) => ParticleShape.Cone(angle, radius),
            ("ring", [var radius, var angle]) => ParticleShape.Ring(radius, angle),
            ("box", [var x, var y, var z]) => ParticleShape.Box(new Vector3(x, y, z)),
            _ => throw BadShape(line),
        },
        _ => throw BadShape(line),
    };

    private static ContentException BadShape(Statement line) =>
        line.Fault("a shape is sphere:RADIUS, dome:RADIUS, cone:RADIUS,ANGLE, ring:RADIUS,ANGLE or box:X,Y,Z");

    /// <summary>
    /// One number serves as both ends: "3" gives 3 to 3, and "1,3" gives 1 to 3. Of a longer list
    /// the first and last count.
    /// </summary>
    private static Spread SpreadOf(Statement line, string name, Spread fallback) =>
        line.Option(name) is { } text && line.ToNumbers(text) is var numbers ? new Spread(numbers[0], numbers[^1]) : fallback;

    private static Color ColorOf(Statement line, string text) =>
        Color.TryParse("#" + text, out Color color) ? color : throw line.Fault($"\"{text}\" is no colour");

    private Material MaterialOf(Statement line)
    {
        bool isPicture = line.Name is "banner" or "hand" or "icon";
        // A banner's text is part of its look, so banners with different texts share neither
        // texture nor material.
        string look = line.Name == "banner" ? "banner " + line.Required("text") : line.Name;
        (float cover, float heat) = (line.Number("cover", isPicture ? 1 : UsualCover), line.Number("heat", 1));
        float front = line.Has("front") ? BodyDepth : 0;

        // The game tints a material as a whole, so those it tints must not be anybody else's.
        var key = (look, cover, heat, front, line.Has("tinted"));
        // Tinted lines are kept apart from untinted ones by the last part of the key, but two
        // tinted lines that are otherwise alike do share a material.
        if (!_materials.TryGetValue(key, out Material? material))
        {
            _materials[key] = material = new Material(shader) { Name = line.Name, MainTexture = TextureOf(line, look) };
            material.SetFloat("_Cover", cover);
            material.SetFloat("_Heat", heat);
            material.SetFloat("_Front", front);
            material.Keywords["PICTURE"] = isPicture;
        }

        return material;
    }

    /// <summary>
    /// Kept by look alone, so materials that differ in cover, heat or front still share one
    /// texture. An underscore in a banner's text is drawn as a space: "Level_up" reads "Level up".
    /// </summary>
    private Texture TextureOf(Statement line, string look)
    {
        if (!_textures.TryGetValue(look, out Texture? texture))
        {
            _textures[look] = texture = line.Name switch
            {
                "banner" => ParticlePictures.Banner(line.Required("text").Replace('_', ' ')),
                "hand" => ParticlePictures.Hand(),
                "icon" => new Texture(1, 1) { Name = "no icon yet" },
                _ => ParticleShapes.Paint(look)
                    ?? throw line.Fault($"there is no particle \"{look}\"; there are {string.Join(", ", ParticleShapes.Names)}"),
            };
        }

        return texture;
    }
}
