namespace Vorl.Publisher.Figures;

/// <summary>A skeleton as it is declared. No bone is turned at rest, so every bone's axes are the figure's.</summary>
internal sealed class Rig
{
    public Rig(Statement source, FigureLibrary library)
    {
        Source = source;
        Bones = [Root, Shadow];
        Pattern = source.Option("like") is { } other ? library.Get("skeleton", other, source) : source;
        foreach (Statement line in Pattern.Children.Where(child => child.Keyword is "bone" or "pair"))
        {
            Vector3 position = line.ToVector(line.Word(3));
            if (line.Keyword == "bone")
            {
                Add(line, "", position);
                continue;
            }
            Add(line, "r", position);
            Add(line, "l", position with { X = -position.X });
        }
    }

    public Statement Source { get; }

    /// <summary>Where the bones, shapes and motions come from: the skeleton that this one is like, or else its own declaration.</summary>
    public Statement Pattern { get; }

    public string Name => Source.Name;

    public string Race => Source.Required("race");

    public Vector3 Size => Pattern.ToVector(Pattern.Required("size"));

    /// <summary>The bone at the feet that carries the whole figure.</summary>
    public Bone Root { get; } = new("body", null, Vector3.Zero, 0);

    /// <summary>The spot on the ground is a bone too, so that clips can move and shrink it.</summary>
    public Bone Shadow { get; } = new("shadow", null, Vector3.Zero, 0);

    /// <summary>Parents before their children.</summary>
    public List<Bone> Bones { get; }

    public Bone? Find(string name) => Bones.Find(bone => bone.Name == name);

    /// <summary>The bone of that name, or the right and left bones of that pair.</summary>
    public Bone[] Match(string name, Statement user) =>
        Find(name) is { } bone ? [bone]
        : (Find(name + "r"), Find(name + "l")) is ({ } right, { } left) ? [right, left]
        : throw user.Fault($"{Name} has no bone \"{name}\"");

    private void Add(Statement line, string side, Vector3 position)
    {
        Bone parent = Find(line.Word(2) + side) ?? Match(line.Word(2), line)[0];
        Bones.Add(new Bone(line.Name + side, parent, position, line.Number("lag", 0)) { IsLeft = side == "l" });
    }
}

/// <summary>A joint at its place in the figure. It follows its keys <paramref name="Lag"/> seconds late, as a tail does.</summary>
internal sealed record Bone(string Name, Bone? Parent, Vector3 Position, float Lag)
{
    public bool IsLeft { get; init; }

    public Vector3 LocalPosition => Position - (Parent?.Position ?? Vector3.Zero);
}
