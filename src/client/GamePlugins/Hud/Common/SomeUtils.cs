/// <summary>Small helpers that many features share.</summary>
[Unbuilt]
public static partial class SomeUtils
{
    public static List<T> RandomList<T>(List<T> list) => [.. list];
}
