namespace Vorl.Publisher.Scenery;

/// <summary>Where a prop is scattered.</summary>
public enum Habitat
{
    Land,
    Shore,

    /// <summary>Afloat.</summary>
    Water,
}

/// <summary>What a prop's modelling code is given. A distant prop is never seen from near by, and can do with fewer faces.</summary>
public sealed record PropOrder(Sculpture Model, Palette Palette, int Variant, bool IsDistant);

/// <summary>Something that a scene's description can set down by name.</summary>
/// <param name="Name">Its name in descriptions.</param>
/// <param name="Build">Models it, with its front towards +z.</param>
/// <param name="Layer">Decides how far off it is drawn. Props of the two far-seen layers fade when they hide the player.</param>
/// <param name="Room">The radius that it keeps free when scattered.</param>
/// <param name="Variants">How many different models there are.</param>
/// <param name="Pad">The radius within which the ground is levelled for it.</param>
/// <param name="Habitat">Where it is scattered.</param>
public sealed record PropKind(
    string Name, Action<PropOrder> Build, int Layer, float Room, int Variants = 1, float Pad = 0, Habitat Habitat = Habitat.Land)
{
    public static Dictionary<string, PropKind> All { get; } =
        new[] { Trees.Kinds, Undergrowth.Kinds, Houses.Kinds, Landmarks.Kinds, Furniture.Kinds, Ruins.Kinds }
            .SelectMany(kinds => kinds)
            .ToDictionary(kind => kind.Name);

    public bool Fades => Layer is ObjLayer.Tree_Big or ObjLayer.Building_Big;

    public Sculpture Sculpt(Palette palette, int variant, bool isDistant)
    {
        var model = new Sculpture(variant * 7 + Name.Length);
        Build(new PropOrder(model, palette, variant, isDistant));
        return model;
    }
}
