namespace Vorl.Engine;

/// <summary>
/// The resources that need no download, by path: "meshes/" quad, plane, cube, sphere, cylinder, capsule; "textures/" white, black, grey,
/// clear; "shaders/" and a shader's name. They are shared, so nobody changes them; one that was destroyed is made again.
/// Any other path is looked for in the game's <see cref="PackagedAssets"/>.
/// </summary>
public static class BuiltIn
{
    public const string LitShader = "Basic/Lit";
    public const string UnlitShader = "Basic/Unlit";
    public const string TransparentShader = "Basic/Transparent";
    public const string AdditiveShader = "Basic/Additive";
    public const string SkyShader = "Basic/Sky";
    public const string CopyShader = "Basic/Copy";
    public const string ErrorShader = "Basic/Error";

    private const string ShaderFolder = "shaders/";

    private static readonly Dictionary<string, EngineObject> Made = [];
    private static readonly Lazy<Dictionary<string, string>> ShaderTexts = new(ReadShaderTexts, LazyThreadSafetyMode.PublicationOnly);

    public static Texture WhiteTexture => Load<Texture>("textures/white")!;

    /// <summary>A unit square round the origin that faces -z.</summary>
    public static Mesh Quad => Load<Mesh>("meshes/quad")!;

    public static Material ErrorMaterial => Load<Material>("materials/error")!;

    public static IEnumerable<string> ShaderNames => ShaderTexts.Value.Keys;

    /// <summary>The GLSL that the device puts before each stage of every shader.</summary>
    public static string ShaderPrelude => field ??= ReadText("Prelude.glsl");

    internal static Material CopyMaterial => Load<Material>("materials/copy")!;

    /// <summary>Null when there is no such resource of that type.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        // Archives are also read in the background.
        lock (Made)
        {
            if (Made.TryGetValue(path, out EngineObject? made) && made != null)
                return made as T;

            made = Make(path);
            if (made != null)
                Made[path] = made;
            return made as T;
        }
    }

    /// <summary>A new object that draws a built-in mesh ("cube") with a lit material of its own.</summary>
    public static MeshRenderer CreateShape(string mesh)
    {
        var renderer = new SceneObject(mesh).AddComponent<MeshRenderer>();
        renderer.Mesh = Load<Mesh>("meshes/" + mesh);
        renderer.Material = new Material(Shader.Find(LitShader));
        return renderer;
    }

    internal static Shader? FindShader(string name) => Load<Shader>(ShaderFolder + name);

    /// <summary>Null for an object that is not built in.</summary>
    internal static string? PathOf(EngineObject asset)
    {
        lock (Made)
            return Made.FirstOrDefault(made => ReferenceEquals(made.Value, asset)).Key;
    }

    private static EngineObject? Make(string path) => path switch
    {
        "meshes/quad" => Primitives.Quad(),
        "meshes/plane" => Primitives.Plane(),
        "meshes/cube" => Primitives.Cube(),
        "meshes/sphere" => Primitives.Sphere(),
        "meshes/cylinder" => Primitives.Cylinder(),
        "meshes/capsule" => Primitives.Capsule(),
        "textures/white" => Solid("white", new Color32(255, 255, 255, 255)),
        "textures/black" => Solid("black", new Color32(0, 0, 0, 255)),
        "textures/grey" => Solid("grey", new Color32(128, 128, 128, 255)),
        "textures/clear" => Solid("clear", default),
        "materials/error" => new Material(Shader.Error),
        "materials/copy" => new Material(FindShader(CopyShader)),
        _ when path.StartsWith(ShaderFolder) && ShaderTexts.Value.TryGetValue(path[ShaderFolder.Length..], out string? text) => Parse(text),
        _ => PackagedAssets.Load(path),
    };

    private static Texture Solid(string name, Color32 color)
    {
        var texture = new Texture(1, 1) { Name = name };
        texture.SetPixel(0, 0, color);
        return texture;
    }

    private static Shader Parse(string text) => ShaderFile.TryParse(text, out Shader? shader, out string? error)
        ? shader
        : throw new InvalidDataException($"Built-in shader, {error}");

    private static Dictionary<string, string> ReadShaderTexts() => typeof(BuiltIn).Assembly.GetManifestResourceNames()
        .Where(name => name.EndsWith(ShaderFile.Extension))
        .Select(ReadText)
        .ToDictionary(text => Parse(text).Name);

    private static string ReadText(string resource)
    {
        using var reader = new StreamReader(typeof(BuiltIn).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
