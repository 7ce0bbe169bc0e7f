using System.Text;

/// <summary>The shared pool of text builders.</summary>
public sealed class StringBuilderPool : Pool<StringBuilder>
{
    public static readonly StringBuilderPool instance = new("StringBuilderPool");

    private StringBuilderPool(string name) : base(name)
    {
    }

    public static StringBuilder GetStatic() => instance.Get();

    public static void ReleaseStatic(StringBuilder builder) => instance.Release(ref builder);

    protected override void Cleanup(StringBuilder t) => t.Clear();
}

/// <summary>Lets a borrowed builder be given back as <c>builder.ReleaseStatic()</c>.</summary>
public static class StringBuilderPoolHelper
{
    public static void ReleaseStatic(this StringBuilder builder) => StringBuilderPool.ReleaseStatic(builder);
}
