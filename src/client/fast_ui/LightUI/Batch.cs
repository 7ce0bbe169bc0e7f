using fast_ui;

namespace light_ui;

/// <summary>One sub-mesh of a light graphic: all that it draws with one material and texture.</summary>
public sealed class Batch : IClear
{
    public readonly VertexHelper vh = new();
    public int index;
    public Texture tex;
    public Material mat_raw;
    public Material mat_render;

    /// <summary>No later draw call merges into a batch before this one.</summary>
    public bool nopass;

    public void Init(int index, Texture tex, Material mat_raw, Material mat_render)
    {
        this.index = index;
        this.tex = tex;
        this.mat_raw = mat_raw;
        this.mat_render = mat_render;
        vh.Clear();
    }

    public void Clear()
    {
        Init(0, null, null, null);
        nopass = false;
    }

    public override string ToString() => $"{index}, {mat_render?.Name}, nopass:{nopass}";
}
