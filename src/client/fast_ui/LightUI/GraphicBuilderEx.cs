using fast_ui;

namespace light_ui;

/// <summary>Merges the draw calls of many graphics into one batch for each material and texture.</summary>
public sealed class GraphicBuilderEx : IGraphicBuilder
{
    private static readonly Pool<Batch> s_batch_pool = new("GraphicBuilderEx.s_batch_pool");

    /// <summary>The trace of a rebuild that is being dumped; otherwise null.</summary>
    public EditorLog log;

    /// <summary>Where the graphic that is being built sits in the mesh.</summary>
    public Vector3 offset;

    private readonly List<Batch> _batch_list = [];
    private readonly GraphicBuilder _merged = new();

    public int BatchCount => _batch_list.Count;

    public VertexHelper AddDrawCall(Material mat_raw, Texture tex, DrawFlags flags)
    {
        bool nopass = (flags & DrawFlags.NoPass) != 0;
        var batch = nopass ? null : FindBatch(mat_raw, tex);
        if (batch == null)
        {
            batch = s_batch_pool.Get();
            batch.Init(_batch_list.Count, tex, mat_raw, MaterialManager.GetRenderMaterial(tex, mat_raw));
            batch.nopass = nopass;
            batch.vh.BeginSubMesh(flags);
            _batch_list.Add(batch);
        }

        log?.Append($"draw call into batch {batch}\n");
        batch.vh.SetOffset(offset);
        return batch.vh;
    }

    public void Submit(CanvasRenderer cr)
    {
        foreach (var batch in _batch_list)
        {
            _merged.vh.AddOther(batch.vh);
            _merged.mat_list.Add(batch.mat_render);
        }

        _merged.Submit(cr);
        Clear();
    }

    public void Clear()
    {
        s_batch_pool.ReleaseRange(_batch_list);
        _merged.Clear();
    }

    // A graphic that merges into an earlier batch is drawn under those in between; templates set a barrier where that matters.
    private Batch FindBatch(Material mat_raw, Texture tex)
    {
        for (int i = _batch_list.Count - 1; i >= 0; i--)
        {
            var batch = _batch_list[i];
            if (batch.mat_raw == mat_raw && batch.tex == tex)
            {
                return batch;
            }

            if (batch.nopass)
            {
                break;
            }
        }

        return null;
    }
}
