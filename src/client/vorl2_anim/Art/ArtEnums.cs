namespace vorl_anim;

/// <summary>The hands that a weapon part has items for.</summary>
[Flags]
public enum ToolHandType
{
    None = 0,
    Left = 1,
    Right = 2,
    Both = Left | Right,

    /// <summary>One part fills all four weapon slots.</summary>
    All = 4,
}

/// <summary>What a dye channel is made of, which picks its palette.</summary>
public enum MaterialType
{
    None,
    Skin,
    Cloth,
    Leather,
    Metal,
    Decals,
    Hair,
    COUNT,
}

public enum AnimShapeType
{
    None,
    Age,
    WholeBody,
    UpperBody,
    LowerBody,
}

public enum PartSizeType
{
    Small,
    Middle,
    Large,
}

/// <summary>Which side of a paired part a preview shows.</summary>
public enum PartShowType
{
    All,
    Left,
    Right,
}

public enum BlendMode
{
    Opaque,
    Cutout,
    Alpha,
}

/// <summary>The alpha byte of a body's vertex colour: which of its wearer's colours multiplies the vertex.</summary>
public enum RoleTint : byte
{
    Dye1 = 1,
    Dye2,
    Dye3,
    Skin,
    Hair,
    Eye,
    None = byte.MaxValue,
}
