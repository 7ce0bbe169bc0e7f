/*
 * Base of the effect tests: Offer writes archives to disk and initialises the resource pool over
 * them, and PoolOf packs templates into one archive, runs frames until it has loaded and builds an
 * EffectManager from it.
 */
using resource;
using vorl_effect;

namespace Vorl.Tests.Effects;

/// <summary>Offers hand-built archives through the resource layer.</summary>
public abstract class EffectTest : ClientTest
{
    public override void Dispose()
    {
        // The map is static, so it would outlive this test.
        FileManager._filemap = null;
        base.Dispose();
    }

    protected static SceneObject Template(string name)
    {
        SceneObject root = SceneObject.CreateTemplate(name);
        root.SetActive(false);
        return root;
    }

    protected void Offer(params (string Name, ArchiveWriter Archive)[] archives)
    {
        Dictionary<string, byte[]> files = archives.ToDictionary(file => file.Name, file => file.Archive.ToBytes());
        LocalFiles.Offer(DataFolder, LocalFiles.Write(Path.Combine(DataFolder.Path, "files"), files));
        GameResPool.Init();
    }

    protected EffectManager PoolOf(params SceneObject[] templates)
    {
        var archive = new ArchiveWriter();
        // The entry takes the template's name at this moment, so a template must be renamed before
        // PoolOf.
        Array.ForEach(templates, template => archive.Add(template.Name + AssetKinds.Template, template));
        Offer(("effects.ab", archive));
        DownloadItem2 item = GameResPool.instance.GetItem("effects.ab", this, LoadingSpeed.Smooth);
        RunUntil(() => item.IsDone);
        return EffectManager.Create("pool", item);
    }
}
