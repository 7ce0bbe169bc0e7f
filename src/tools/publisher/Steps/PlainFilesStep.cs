namespace Vorl.Publisher;

/// <summary>
/// Publishes what is in content/files under the same paths: shared/ and private/ compressed, package/ and site/ as they are.
/// </summary>
public sealed class PlainFilesStep : PublishStep
{
    public override void Run(StepContext context)
    {
        Publish(context, "files/shared/", (path, bytes) => AddListed(context.Shared, path, bytes));
        Publish(context, "files/private/", (path, bytes) => AddListed(context.Private, path, bytes));
        Publish(context, "files/package/", context.Package.Add);
        Publish(context, "files/site/", context.Site.Add);
    }

    private static void Publish(StepContext context, string folder, Action<string, byte[]> add)
    {
        foreach (SourceFile file in context.Files(folder))
        {
            try
            {
                add(file.Path[folder.Length..], file.Bytes);
            }
            catch (Exception refusal) when (refusal is ArgumentException or FormatException)
            {
                context.Report(file, 0, refusal.Message);
            }
        }
    }

    private static void AddListed(Destination destination, string path, byte[] bytes)
    {
        // The client would not take a compressed file for an archive, and it installs a patch's companion files as they come.
        string extension = Path.GetExtension(path);
        if (resource.FileManager.IsAssetBundle(extension) || extension is ".apk" or ".dat")
            destination.Add(path, bytes);
        else
            destination.AddCompressed(path, bytes);
    }
}
