/*
 * Gives tests bodies that are fully built before they are looked at. The constructor runs the
 * pool's loader to its end and fails on a load error, so a derived test starts with a ready pool.
 * Build and Change both go through UpdateAppear and then Settle, which runs frames until loading
 * is over. The tables and the file map are static, so Dispose clears them for the next test.
 */
using resource;
using vorl_anim;

namespace Vorl.Tests;

/// <summary>The appearance resource pool, started on a set of archives the way the game starts it.</summary>
public class BodyTest : ClientTest
{
    protected BodyTest(Func<Dictionary<string, byte[]>> makeFiles)
    {
        DataLoader loader = BodyPool.Start(DataFolder, makeFiles);
        RunToEnd(loader.WaitAll());
        Assert.Null(loader.Error);
    }

    public override void Dispose()
    {
        FlashColorUtils.Clear();
        DBManager.DestroyAll();
        FileManager._filemap = null;
        base.Dispose();
    }

    protected static AnimConfig Parse(string look) => AnimConfig.ParseConfig(0, look);

    /// <summary>A look of the game's table, with some slots changed.</summary>
    protected static AnimConfig Look(int id, string changes = "age=17")
    {
        // The changes go to a clone, since the pool's own config would carry them into later
        // looks. PostBuild comes last, so that it sees the changed slots.
        AnimConfig cfg = AnimResPool.instance.GetAnimConfig(id).Clone();
        cfg.ParseConfig(changes);
        cfg.PostBuild();
        return cfg;
    }

    protected static PlayRecord Play(AnimAppear body, string act, WrapMode wrap = WrapMode.Loop, int layer = ObjAnimLayer.Base)
    {
        PlayRecord rec = body.PlayList.PlayAction(act, layer, stop_same_layer: true);
        (rec.wrap_mode, rec.fade) = (wrap, layer == ObjAnimLayer.Base);
        // Only an action on the base layer fades.
        return rec;
    }

    protected static List<AnimPartBase> PartsOf(AnimAppear body)
    {
        List<AnimPartBase> parts = [];
        body.GetAllParts(parts);
        return parts;
    }

    protected AnimAppear Build(string look) => Build(Parse(look));

    protected AnimAppear Build(AnimConfig cfg)
    {
        var body = AnimAppear.CreateAppear("body", null);
        body.Init(null, null);
        Change(body, cfg);
        return body;
    }

    protected void Change(AnimAppear body, string look) => Change(body, Parse(look));

    protected void Change(AnimAppear body, AnimConfig cfg)
    {
        body.UpdateAppear(cfg);
        Settle(body);
    }

    /// <summary>Waits until the body is built and has the clips of its actions.</summary>
    protected void Settle(AnimAppear body)
    {
        // A body without a build counts as settled whatever its clips do, and an empty play list
        // counts as loaded.
        RunUntil(() => !body.IsLoading && (!body.has_build || body.PlayList._list.TrueForAll(rec => rec._flag != PlayFlags.Loading)));
        Frames(2);
    }
}
