/// <summary>Finds shaders by name: those added here, and those that are built in or came with an archive.</summary>
public static class ShaderManager
{
    private static readonly Dictionary<string, Shader> sdr_map = [];

    public static void Add(Shader sdr) => sdr_map[sdr.Name] = sdr;

    /// <summary>A shader that the device cannot run is logged, and returned all the same.</summary>
    public static Shader Find(string name, bool raise_error = true)
    {
        if (!sdr_map.TryGetValue(name, out Shader shader) || shader == null)
            shader = Shader.Find(name);

        if (shader == null && raise_error)
        {
            EngineLog.Error($"Lost shader name:{name}");
            EngineLog.Error($"find shader failed! name:{name}");
        }
        else if (shader != null && !shader.IsSupported)
        {
            EngineLog.Error($"shader not supported! name:{name}");
        }
        return shader;
    }

    public static Material CreateMaterial(string sdr_name) => Find(sdr_name) is { } shader ? new Material(shader) : null;
}
