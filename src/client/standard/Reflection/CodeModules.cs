using System.Reflection;

/// <summary>The client's own assemblies. The runtime loads one only on its first use, so a lookup by name has to ask for it.</summary>
internal static class CodeModules
{
    public static readonly string[] Layers = ["GameLoader", "GameBase", "GamePlugins"];

    private static readonly string[] Libraries = ["download", "network", "fast_ui", "vorl2_scene", "vorl2_anim", "vorl2_effect"];
    private static readonly Assembly Standard = typeof(CodeModules).Assembly;
    private static readonly Lazy<Assembly[]> Client = new(() => Load([.. Libraries, .. Layers]));

    public static IEnumerable<Assembly> All => Client.Value.Union(AppDomain.CurrentDomain.GetAssemblies());

    /// <summary>Those of the named assemblies that this program ships with.</summary>
    public static Assembly[] Load(string[] names) => [.. names.Select(TryLoad).Where(assembly => assembly != null)];

    public static Type Find(IEnumerable<Assembly> modules, string fullName) =>
        fullName == "" ? null : modules.Select(module => module.GetType(fullName)).FirstOrDefault(type => type != null);

    /// <summary>Whether the type is the game's own, as opposed to one of the class library, the engine or a package.</summary>
    public static bool IsOwn(Type type) =>
        type.Assembly == Standard
        || Client.Value.Contains(type.Assembly)
        || type.Assembly.GetReferencedAssemblies().Any(reference => reference.FullName == Standard.FullName);

    private static Assembly TryLoad(string name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception error) when (error is IOException or BadImageFormatException)
        {
            return null;
        }
    }
}
