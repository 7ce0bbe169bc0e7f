namespace Vorl.Engine;

/// <summary>The shader keywords that are switched on: <c>material.Keywords["GRAY"] = true</c>.</summary>
public sealed class KeywordSet
{
    private readonly HashSet<string> _on = [];
    private Shader? _maskShader;
    private uint _mask;

    public IReadOnlyCollection<string> Enabled => _on;

    public bool this[string keyword]
    {
        get => _on.Contains(keyword);
        set
        {
            if (value ? _on.Add(keyword) : _on.Remove(keyword))
                Changed();
        }
    }

    internal int Version { get; private set; }

    public void CopyFrom(KeywordSet other)
    {
        if (_on.SetEquals(other._on))
            return;

        _on.Clear();
        foreach (string keyword in other._on)
            _on.Add(keyword);
        Changed();
    }

    /// <summary>Bit i is set when the shader's keyword i is on.</summary>
    internal uint MaskFor(Shader shader)
    {
        if (ReferenceEquals(shader, _maskShader))
            return _mask;

        _maskShader = shader;
        _mask = 0;
        for (int i = 0; i < shader.Keywords.Count; i++)
        {
            if (_on.Contains(shader.Keywords[i]))
                _mask |= 1u << i;
        }
        return _mask;
    }

    private void Changed()
    {
        Version++;
        _maskShader = null;
    }
}
