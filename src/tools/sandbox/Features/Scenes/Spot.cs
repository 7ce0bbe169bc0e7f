using System.Collections;

namespace Vorl.Sandbox;

/// <summary>A place on the ground (world x and z) and the way one faces there.</summary>
public readonly record struct Spot(Vector2 Position, float Heading = 0)
{
    /// <summary>From a table cell of x, z and perhaps a heading.</summary>
    public static Spot? Read(ArrayList? cell)
    {
        float[] numbers = [.. (cell ?? []).Cast<object>().Select(Convert.ToSingle)];
        return numbers is [float x, float z, ..] ? new Spot(new Vector2(x, z), numbers.ElementAtOrDefault(2)) : null;
    }
}
