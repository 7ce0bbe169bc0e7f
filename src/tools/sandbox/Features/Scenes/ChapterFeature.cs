/*
 * Works out from the chapters' conditions which are open, bars entry to scenes of closed ones, and
 * keeps the client informed. Describe builds both replies and notes the newest open chapter it
 * reported; when the gates refresh, SendChanges compares against that note and sends only a
 * difference.
 */
namespace Vorl.Sandbox;

/// <summary>The chapters of the world map: which are open to a character, and which of those it has been told of.</summary>
public sealed class ChapterFeature : Feature, IEntryRule
{
    public override void Start() => Get<GateFeature>().Refreshed += SendChanges;

    // The way out of an instance is never barred.
    public void CheckEntry(Player player, SceneBase scene)
    {
        // One closed chapter that lists the scene is enough to lock it; a scene that no chapter
        // lists is never locked.
        bool isLocked = DB.OutdoorChapterBase.Values.Any(chapter => chapter.scene_ids.Contains(scene.id) && !IsOpen(player, chapter));
        if (isLocked && player.Instance is { } here && SceneFeature.IsOpenScene(here.Scene))
            throw new Refusal(SceneErrors.ChapterLocked);
    }

    /// <summary>
    /// A chapter without conditions is open.
    /// </summary>
    private bool IsOpen(Player player, OutdoorChapterBase chapter) =>
        (chapter.condition_ids ?? []).All(condition => Get<GateFeature>().Meets(player, condition));

    /// <summary>
    /// Last in table order, even if an earlier chapter is still closed; 0 if none is open.
    /// </summary>
    private int NewestOpen(Player player) => DB.OutdoorChapterBase.Values.LastOrDefault(chapter => IsOpen(player, chapter))?.id ?? 0;

    [Handler]
    private void Tell(Player player, C2M_OUTDOOR_INFO_GET request) => player.Send(Describe<M2C_OUTDOOR_INFO_GET>(player));

    [Handler]
    private void Remember(Player player, C2M_OUTDOOR_PROMPTED request)
    {
        Chapters chapters = player.State<Chapters>();
        // Never goes back: after 3, a request for 2 leaves 3.
        chapters.Announced = Math.Max(chapters.Announced, request.chapter_id);
        player.Send(Describe<M2C_OUTDOOR_INFO_UPDATE>(player));
    }

    private void SendChanges(Player player)
    {
        // Null until Describe has first run for the player, so no update precedes the first reply.
        if (player.Live<Told>().Opened is { } told && told != NewestOpen(player))
            player.Send(Describe<M2C_OUTDOOR_INFO_UPDATE>(player));
    }

    private T Describe<T>(Player player)
        where T : M2C_OUTDOOR_INFO_GET, new()
    {
        var info = new T { opened_chapter_id = NewestOpen(player), prompted_chapter_id = player.State<Chapters>().Announced };
        player.Live<Told>().Opened = info.opened_chapter_id;
        return info;
    }

    private sealed class Chapters
    {
        public int Announced { get; set; }
    }

    private sealed class Told
    {
        public int? Opened { get; set; }
    }
}
