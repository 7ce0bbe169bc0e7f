using System.Reflection;
using System.Xml.Linq;
using Vorl.Sandbox;

namespace Vorl.Tests.Layers;

/// <summary>
/// The sandbox builds on the shared assembly and the engine, never on the game layer: a rule that it borrowed from a client
/// model would have the two ends run two copies of it again. Checked on the project files, which say what may be used, and on
/// the built assemblies, which say what is.
/// </summary>
public sealed class SandboxLayerTests
{
    private static readonly string[] GameLayer = ["GamePlugins", "GameBase", "GameLoader"];

    [Fact]
    public void A_reference_is_found_through_the_projects_in_between()
    {
        // Guards the walk: a walk that read only the first project, or lost its way in relative paths, would find nothing.
        DirectoryInfo root = Directory.CreateTempSubdirectory("layers");
        try
        {
            Write(root, "tools/server/Server.csproj", "../../client/Shared/Shared.csproj");
            Write(root, "client/Shared/Shared.csproj", "../Game/GamePlugins.csproj", "../Codec/Codec.csproj");
            Write(root, "client/Game/GamePlugins.csproj");
            Write(root, "client/Codec/Codec.csproj");

            Dictionary<string, string> reached = ProjectsReachedFrom(Path.Combine(root.FullName, "tools/server/Server.csproj"));

            Assert.Equal(["Codec", "GamePlugins", "Server", "Shared"], reached.Keys.Order());
            Assert.Equal("Server > Shared > GamePlugins", reached["GamePlugins"]);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_sandbox_project_reaches_the_shared_assembly_and_not_the_game_layer()
    {
        Dictionary<string, string> reached = ProjectsReachedFrom(Path.Combine(Repo.Root, "src/tools/sandbox/Vorl.Sandbox.csproj"));

        Assert.Contains("GameShared", reached.Keys);
        Assert.Contains("Vorl.Engine", reached.Keys);
        Assert.Empty(GameLayer.Where(reached.ContainsKey).Select(name => reached[name]));
    }

    [Fact]
    public void The_sandbox_assembly_loads_nothing_of_the_game_layer()
    {
        Dictionary<string, string> reached = AssembliesReachedFrom(typeof(World).Assembly);

        Assert.Contains("GameShared", reached.Keys);
        Assert.Empty(GameLayer.Where(reached.ContainsKey).Select(name => reached[name]));
    }

    /// <summary>Every project that the file references, itself included, each with the chain of references that reaches it.</summary>
    private static Dictionary<string, string> ProjectsReachedFrom(string project)
    {
        Dictionary<string, string> chains = new() { [Path.GetFileNameWithoutExtension(project)] = Path.GetFileNameWithoutExtension(project) };
        var pending = new Queue<string>([Path.GetFullPath(project)]);
        while (pending.TryDequeue(out string path))
        {
            string chain = chains[Path.GetFileNameWithoutExtension(path)];
            foreach (XElement reference in XDocument.Load(path).Descendants("ProjectReference"))
            {
                string target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, (string)reference.Attribute("Include")!));
                if (chains.TryAdd(Path.GetFileNameWithoutExtension(target), $"{chain} > {Path.GetFileNameWithoutExtension(target)}"))
                    pending.Enqueue(target);
            }
        }
        return chains;
    }

    /// <summary>The same over the assemblies that the built code refers to, beside the test's own.</summary>
    private static Dictionary<string, string> AssembliesReachedFrom(Assembly start)
    {
        Dictionary<string, string> chains = new() { [start.GetName().Name!] = start.GetName().Name! };
        var pending = new Queue<Assembly>([start]);
        while (pending.TryDequeue(out Assembly assembly))
        {
            string chain = chains[assembly.GetName().Name!];
            foreach (AssemblyName reference in assembly.GetReferencedAssemblies().Where(name => name.GetPublicKeyToken() is null or []))
            {
                if (chains.TryAdd(reference.Name!, $"{chain} > {reference.Name}"))
                    pending.Enqueue(Assembly.Load(reference));
            }
        }
        return chains;
    }

    private static void Write(DirectoryInfo root, string path, params string[] references)
    {
        string file = Path.Combine(root.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var project = new XElement("Project", new XElement("ItemGroup", references.Select(target => new XElement("ProjectReference", new XAttribute("Include", target)))));
        new XDocument(project).Save(file);
    }
}
