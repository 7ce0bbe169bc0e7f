namespace fast_ui;

[Flags]
public enum DrawFlags
{
    None = 0,

    /// <summary>In light UI, no later draw call is merged into one before this.</summary>
    NoPass = 1,
    IsText = 2,
}

/// <summary>Collects draw calls into one mesh for a renderer.</summary>
public interface IGraphicBuilder
{
    void Clear();

    /// <summary>Opens a draw call and gives the store that its vertices go into.</summary>
    VertexHelper AddDrawCall(Material mat_raw, Texture tex, DrawFlags flags);

    /// <summary>Hands everything to the renderer and clears the builder.</summary>
    void Submit(CanvasRenderer cr);
}
