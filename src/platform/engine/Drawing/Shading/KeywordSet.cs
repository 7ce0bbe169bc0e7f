/*
 * Holds the names of the enabled keywords and turns them into a bit mask for a shader. The mask of
 * the last shader asked about is kept until a keyword really changes, when Changed drops it and
 * raises Version.
 */
namespace Vorl.Engine;

/// <summary>The shader keywords that are switched on: <c>material.Keywords["GRAY"] = true</c>.</summary>
public sealed class KeywordSet
{
    private readonly HashSet<string> on = [];
    private Shader? maskShader;
    private uint mask;

    public IReadOnlyCollection<string> Enabled => on;

    public bool this[string keyword]
    {
        get => on.Contains(keyword);
        set
        {
            // Add and Remove return false when nothing changed, so setting a keyword to the state
            // it has keeps the mask and Version.
            if (value ? on.Add(keyword) : on.Remove(keyword))
                Changed();
        }
    }

    internal int Version { get; private set; }

    public void CopyFrom(KeywordSet other)
    {
        if (on.SetEquals(other.on))
            return;

        on.Clear();
        foreach (string keyword in other.on)
            on.Add(keyword);
        Changed();
    }

    /// <summary>Whether the same keywords are on in both, but for the ignored one.</summary>
    public bool SameAs(KeywordSet other, string? ignored = null)
    {
        // The ignored keyword is left out of both counts: {A, GRAY} and {A} without GRAY count 1
        // and 1. With equal counts, finding each of these in the other proves the sets equal, so
        // one direction is enough.
        int mine = ignored != null && on.Contains(ignored) ? on.Count - 1 : on.Count;
        int theirs = ignored != null && other.on.Contains(ignored) ? other.on.Count - 1 : other.on.Count;
        if (mine != theirs)
            return false;

        foreach (string keyword in on)
        {
            if (keyword != ignored && !other.on.Contains(keyword))
                return false;
        }
        return true;
    }

    /// <summary>Bit i is set when the shader's keyword i is on.</summary>
    internal uint MaskFor(Shader shader)
    {
        if (ReferenceEquals(shader, maskShader))
            return mask;

        maskShader = shader;
        mask = 0;
        for (int i = 0; i < shader.Keywords.Count; i++)
        {
            if (on.Contains(shader.Keywords[i]))
                mask |= 1u << i;
        }
        return mask;
    }

    private void Changed()
    {
        Version++;
        maskShader = null;
    }
}
