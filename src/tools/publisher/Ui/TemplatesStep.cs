/*
 * Compiles each template of one shared UiLibrary, splits the results by whether their group is the
 * built-in one, and packs them. The built-in group goes into the package as a single archive, and
 * each other group becomes its own archive in the shared or private destination. Describe then
 * writes the dependency list and the texts, once for shared templates and once for private ones. A
 * template that fails to compile is left out and its error collected, so the rest of the step
 * still runs.
 */
using System.Text.Json;
using Vorl.Engine;

namespace Vorl.Publisher.Ui;

/// <summary>Publishes the UI templates: an archive for each folder, the texts they name, and the lists of what each must load.</summary>
public sealed class TemplatesStep : PublishStep
{
    /// <summary>The client cuts exactly this many characters off a template's path to find its folder.</summary>
    private const string PathPrefix = "content/ui/src/";

    /// <summary>The folder of the templates that ship with the program.</summary>
    private const string BuiltInGroup = "ui_res";

    public override void Run(StepContext context)
    {
        var library = new UiLibrary(context);
        // ToLookup runs at once, so compiling is over before the first archive is packed. A key
        // without templates yields an empty sequence, not an exception.
        ILookup<bool, CompiledTemplate> byBuiltIn = CompileAll(library, context).ToLookup(template => template.Group == BuiltInGroup);

        var resources = new EmbeddedResources(library);
        foreach (CompiledTemplate template in byBuiltIn[true])
            resources.LoadTemplate(template.Root);
        context.Package.Add($"{PackagedAssets.Folder}/ui_panels.ab", Pack(byBuiltIn[true], ""));

        foreach (var group in byBuiltIn[false].GroupBy(template => template.Group))
        {
            // One shared template is enough to send the whole group's archive to the shared
            // destination, while the lists below are split template by template.
            Destination destination = group.Any(template => template.IsShared) ? context.Shared : context.Private;
            destination.Add($"ui/ui_{group.Key}.ab", Pack(group, PathPrefix));
        }

        Describe(context.Shared, "base", [.. byBuiltIn[false].Where(template => template.IsShared)], library.Strings);
        Describe(context.Private, "game", [.. byBuiltIn[false].Where(template => !template.IsShared)], library.Strings);
    }

    private static List<CompiledTemplate> CompileAll(UiLibrary library, StepContext context)
    {
        List<CompiledTemplate> templates = [];
        foreach (string id in library.TemplateIds)
        {
            try
            {
                templates.Add(library.Compile(id));
            }
            catch (ContentException fault)
            {
                // Several templates can run into the same error, which is then listed once.
                if (!context.Errors.Contains(fault.Error))
                    context.Errors.Add(fault.Error);
            }
        }
        return templates;
    }

    private static ArchiveWriter Pack(IEnumerable<CompiledTemplate> templates, string prefix)
    {
        var archive = new ArchiveWriter();
        foreach (CompiledTemplate template in templates)
            archive.Add(prefix + template.Id + AssetKinds.Template, template.Root);
        return archive;
    }

    private static void Describe(Destination destination, string layer, List<CompiledTemplate> templates, StringTable strings)
    {
        // Ids are keys of the library's file table, so no two templates collide here. Resident
        // atlases are left out of what a template must load.
        var deps = templates.ToDictionary(template => template.Id, template => new
        {
            pathname = PathPrefix + template.Id + AssetKinds.Template,
            atlas = template.Atlases.Except(ArtCatalogue.ResidentAtlases),
            texs = template.Images,
            fonts = new[] { UiLibrary.FontName },
        });
        destination.AddCompressed($"ui/{layer}_ui_deps.txt", JsonSerializer.Serialize(new { deps }));
        destination.AddCompressed($"lang/{layer}_ui_lang.txt", strings.Write(templates.SelectMany(each => each.StringIds).Distinct()));
    }
}
