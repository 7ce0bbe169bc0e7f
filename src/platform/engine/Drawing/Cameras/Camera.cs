namespace Vorl.Engine;

/// <summary>A view of the scene. Enabled cameras draw every frame, lowest <see cref="Depth"/> first.</summary>
public sealed partial class Camera : Component
{
    private static readonly List<Camera> Active = [];

    /// <summary>The first enabled camera marked <see cref="IsMain"/>, or null.</summary>
    public static Camera? Main => Active.Find(static camera => camera.IsMain);

    /// <summary>The camera that is drawing now, or null.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => Active;

    [Stored]
    public bool IsMain { get; set; }

    [Stored]
    public float Depth { get; set; }

    /// <summary>Bit n is set when the camera draws layer n.</summary>
    [Stored]
    public int CullingMask { get; set; } = ~0;

    [Stored]
    public ClearMode ClearMode { get; set; }

    [Stored]
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0);

    /// <summary>The part of the target that is drawn into; the whole is (0, 0, 1, 1).</summary>
    [Stored]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null for the screen.</summary>
    [Stored]
    public RenderTexture? Target { get; set; }

    [Stored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Stored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    [Stored]
    public float FieldOfView { get; set; } = 60;

    [Stored]
    public float NearClip { get; set; } = 0.3f;

    [Stored]
    public float FarClip { get; set; } = 1000;

    /// <summary>Whether the picture that image effects get may hold values above 1.</summary>
    [Stored]
    public bool AllowHdr { get; set; }

    /// <summary>Whether transparent things can read the opaque ones' depth from the global texture "u_DepthTexture".</summary>
    [Stored]
    public bool MakesDepthTexture { get; set; }

    /// <summary>For each layer, the distance beyond which its renderers are left out. Null, or an entry of 0, means the far clip.</summary>
    [Stored]
    public float[]? LayerCullDistances { get; set; }

    /// <summary>
    /// Measure <see cref="LayerCullDistances"/> from the camera instead of along its view, so that turning changes nothing.
    /// </summary>
    [Stored]
    public bool LayerCullSpherical { get; set; }

    internal Shader? ReplacementShader { get; private set; }

    internal string? ReplacementTag { get; private set; }

    /// <summary>
    /// Draws everything with one shader (null ends that). With a tag, only materials whose tag equals the shader's are drawn.
    /// </summary>
    public void ReplaceShaders(Shader? shader, string? tag = null)
    {
        ReplacementShader = shader;
        ReplacementTag = string.IsNullOrEmpty(tag) ? null : tag;
    }

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    protected override void Activated() => Active.Add(this);

    protected override void Deactivated() => Active.Remove(this);
}
