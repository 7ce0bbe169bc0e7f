/*
 * Fills a spot with bots to check how many other players are shown and how often the client asks
 * for their looks. Gather places the bots, while GoAway and ComeBack take the character out of
 * their sight and back. Requests are counted from the sandbox's log, so the tests compare counts
 * taken before and after a return.
 */
using entity;
using Vorl.Tests.Fixtures;
using static entity.AoiObjectType;

namespace Vorl.Tests.Objects;

public sealed class CrowdPlaythrough : Playthrough
{
    private const int Crowd = 60;
    private const int MostShown = 50;

    private static List<ObjBehaviour> Others => PluginMM.obj.GetObjsByAoiType(AOI_OBJECT_TYPE_ID_PLAYER).FindAll(obj => !obj.IsMainRole);

    private int AppearanceRequests => SandboxLog.Count(line => line.Contains("> C2M_SCENE_GET_OBJ_APPEARANCE"));

    [Fact]
    public void Of_sixty_players_the_nearest_fifty_show_and_a_return_asks_only_for_what_has_changed() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        GoTo(SceneDefs.NEWCOMER_SCENE_ID, 95, 70);
        Gm("clear_monsters");
        Bot[] bots = [.. Enumerable.Range(0, Crowd).Select(Gather)];

        WaitUntil(() => Others.Count == Crowd && Others.Count(obj => obj.IsAppearVisible && obj.IsAppearReady()) == MostShown);
        Wait(1);
        List<ObjBehaviour> nearestFirst = [.. Others.OrderBy(obj => Vector3.Distance(obj.Data.pos, Hero.Data.pos))];
        // The filter keeps the order by distance, so this holds only if the fifty shown are
        // exactly the nearest.
        Assert.Equal(nearestFirst[..MostShown], nearestFirst.Where(obj => obj.IsAppearVisible));
        TakePicture("objects_crowd");

        GoAway();
        // Read while away, so the requests of the first meeting are already in the count.
        int asked = AppearanceRequests;
        ComeBack();
        Assert.Equal(asked, AppearanceRequests);

        GoAway();
        bots[0].Gm("level 9");
        ComeBack();
        // Of the sixty, only the bot that changed its level is asked for again.
        Assert.Equal(asked + 1, AppearanceRequests);
        Assert.Single(Others, obj => obj.Data.GetLevel() == 9);
    });

    [Fact]
    public void A_player_on_an_unknown_mount_costs_nobody_else_their_look() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        GoTo(SceneDefs.NEWCOMER_SCENE_ID, 95, 70);
        Gm("clear_monsters");
        GoAway();
        Bot[] bots = [.. Enumerable.Range(0, 3).Select(Gather)];
        bots[1].Gm("ride");
        // The table is emptied while the character is away, so the rider is first met with its
        // mount unknown.
        DB.HorseBase = new();
        AllowError("HorseBase 缺少id", "BuildConfig, no HorseBase!");

        // ComeBack would wait for sixty players, and only three are here.
        Gm("goto 95 70");
        WaitUntil(() => Others.Count(obj => obj.IsAppearReady()) == 2);

        // The rider is in this list too: an exception over its mount would end the loop before the
        // players after it.
        Others.ForEach(obj => obj.SetAppearVisible(ObjAppearFlags.UI, false, update: true));
        Others.ForEach(obj => obj.SetAppearVisible(ObjAppearFlags.UI, true, update: true));
        WaitUntil(() => Others.Count(obj => obj.GetAppear(vorl_anim.AppearUsage.Body) is { has_build: true }) == 2);
    });

    private Bot Gather(int index)
    {
        Bot bot = AddBot();
        bot.LogIn();
        bot.Gm($"scene {SceneDefs.NEWCOMER_SCENE_ID}");
        // Ten bots to a column: index 23 stands at 97 + 2 * 1.31 and 65.5 + 3 * 1.07.
        bot.Gm($"goto {97 + index / 10 * 1.31f} {65.5f + index % 10 * 1.07f}");
        return bot;
    }

    private void GoAway()
    {
        Gm("goto 26 63");
        WaitUntil(() => Others.Count == 0);
        Wait(1);
    }

    private void ComeBack()
    {
        Gm("goto 95 70");
        WaitUntil(() => Others.Count == Crowd && Others.All(obj => obj.Data.appear != null));
        Wait(1);
    }
}
