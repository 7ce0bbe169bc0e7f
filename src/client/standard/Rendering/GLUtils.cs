/// <summary>Draws at once into the current target, outside any camera, and clears and reads back render textures.</summary>
public static class GLUtils
{
    private const string SetTextureShader = "vorl/Set Texture";
    private const float LogoMargin = 20;

    private static Material s_mat_dfs;

    public static void Clear(RenderTexture rt, bool clearDepth, bool clearColor, Color backgroundColor)
    {
        using Graphics.SavedState saved = Graphics.Save();
        Graphics.SetTarget(rt);
        Graphics.Clear(clearColor ? backgroundColor : null, clearDepth);
    }

    public static void ReadPixels(Texture dst, RenderTexture src) => dst.ReadFrom(src);

    public static void DrawFullScreen(Texture tex, bool is_logo)
    {
        if (tex == null)
            return;

        // A screen may be drawn before the shader archive has loaded; the plain copy shader does the same job.
        if (s_mat_dfs == null)
            s_mat_dfs = new Material(ShaderManager.Find(SetTextureShader, false) ?? Shader.Find(BuiltIn.CopyShader));
        s_mat_dfs.MainTexture = tex;
        DrawFullScreen(s_mat_dfs, is_logo);
    }

    /// <summary>A logo has its corner near the top right, but no size, so nothing of it shows.</summary>
    public static void DrawFullScreen(Material mat, bool is_logo)
    {
        if (is_logo)
            DrawRect(Display.Width - LogoMargin, Display.Height - LogoMargin, 0, 0, mat);
        else
            DrawRect(0, 0, Display.Width, Display.Height, mat);
    }

    /// <summary>In screen pixels from the lower left.</summary>
    public static void DrawRect(float x, float y, float width, float height, Material material)
    {
        Graphics.DrawRect(new Rect(new Vector2(x, y) / Display.Size, new Vector2(width, height) / Display.Size), material, pass: 0);
    }

    /// <summary>Has no effect.</summary>
    public static void ApplyMask(RenderTexture rt, Texture tex) { }
}
