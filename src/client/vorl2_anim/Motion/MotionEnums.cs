namespace vorl_anim;

// The members of these enumerations are data: the static ones are bound by name when the motion file loads, and are null before.

/// <summary>The coarse group of an action.</summary>
public sealed class ActionType : RuntimeEnum<ActionType>
{
    public static ActionType None;
    public static ActionType Stand;

    public static implicit operator ActionType(int value) => Parse(value);
}

/// <summary>An action. Its value is its slot in every <see cref="MotionTable"/>.</summary>
public sealed class ActionTypeDetail : RuntimeEnum<ActionTypeDetail>
{
    public static ActionTypeDetail None;
    public static ActionTypeDetail Stand_Idle;
    public static ActionTypeDetail Stand_Walk;
    public static ActionTypeDetail Stand_Run;

    public static implicit operator ActionTypeDetail(int value) => Parse(value);

    public static explicit operator int(ActionTypeDetail member) => member.value;
}

/// <summary>A set of action replacements that a part or a mount asks for, such as sitting instead of standing.</summary>
public sealed class ActionAdjustType : RuntimeEnum<ActionAdjustType>
{
    public static ActionAdjustType None;

    public static explicit operator int(ActionAdjustType member) => member.value;
}

/// <summary>A family of body kinds.</summary>
public sealed class RaceType : RuntimeEnum<RaceType>
{
    public static RaceType All;
    public static RaceType None;
    public static RaceType Human;
    public static RaceType Mount;
    public static RaceType Acc;

    public static implicit operator RaceType(int value) => Parse(value);

    public static explicit operator int(RaceType member) => member.value;
}

/// <summary>A body kind. Its hundreds are its <see cref="RaceType"/>; a whole hundred stands for the whole race.</summary>
public sealed class RaceTypeDetail : RuntimeEnum<RaceTypeDetail>
{
    public static RaceTypeDetail All;
    public static RaceTypeDetail None;
    public static RaceTypeDetail Mount_Ostrich;
    public static RaceTypeDetail Human_Female;
    public static RaceTypeDetail Human_Male;

    public static implicit operator RaceTypeDetail(uint value) => Parse((int)value);

    public static explicit operator int(RaceTypeDetail member) => member.value;

    public static explicit operator uint(RaceTypeDetail member) => (uint)member.value;
}

/// <summary>The kind of tool or weapon in a hand. <see cref="All"/> is the wildcard of motion keys.</summary>
public sealed class ToolType : RuntimeEnum<ToolType>
{
    public static ToolType All;
    public static ToolType None;
    public static ToolType G01;

    public static implicit operator ToolType(uint value) => Parse((int)value);

    public static explicit operator uint(ToolType member) => (uint)member.value;
}
