/*
 * Lends out hidden template instances, which the light builder fills, draws and hands back.
 * GetSeed reuses a free instance or copies the template under a disabled root, so a template has
 * as many instances as were ever in use at once. One that is not released stays taken until
 * DiscardCache.
 */
using fast_ui;

namespace light_ui;

/// <summary>Keeps the seeds: the hidden instances of templates that light graphics fill and draw in turn.</summary>
public static class SeedCache
{
    public const string ROOT_NAME = "seed_cache";

    private static Transform s_root;
    private static List<UINode> s_seed_list;

    /// <summary>Takes a free seed of the template, making one if there is none.</summary>
    public static UINode GetSeed(SceneObject template)
    {
        if (template == null)
        {
            return null;
        }

        // Root and list are made and dropped together, so this test covers both.
        if (s_root == null)
        {
            s_root = SceneNodeRoot.FindRoot(ROOT_NAME, create_new: true, add_rt: true, enabled: false).Transform;
            s_seed_list = [];
        }

        var seed = FindFreeSeed(template);
        if (seed == null)
        {
            seed = template.Copy(s_root).GetComponent<UINode>();
            seed.InitSeed(template);
            s_seed_list.Add(seed);
        }

        // Marked until released, so a template nested inside itself gets a second instance, not
        // the one being drawn.
        seed._is_used = true;
        return seed;
    }

    /// <summary>
    /// Old content stays on the seed; LightGraphic.FillSeed resets it at the next use.
    /// </summary>
    public static void ReleaseSeed(UINode seed) => seed._is_used = false;

    public static void ReleaseSeed(List<UINode> seeds)
    {
        seeds?.ForEach(ReleaseSeed);
        seeds?.Clear();
    }

    public static void DiscardCache()
    {
        SceneNodeRoot.DestroyRoot(ROOT_NAME);
        s_root = null;
        s_seed_list = null;
    }

    private static UINode FindFreeSeed(SceneObject template)
    {
        foreach (var seed in s_seed_list)
        {
            if (!seed._is_used && seed._pfb == template)
            {
                return seed;
            }
        }

        return null;
    }
}
