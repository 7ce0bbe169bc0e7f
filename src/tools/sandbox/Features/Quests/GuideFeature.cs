namespace Vorl.Sandbox;

/// <summary>Remembers which tutorial guides a character has finished.</summary>
public sealed class GuideFeature : Feature
{
    private const int GuideCount = (int)GuideId.Count - 1;

    /// <summary>A finished guide sets its own flag to 1, and no other; an id outside the table changes nothing.</summary>
    [Handler]
    private static void Report(Player player, C2M_CHARACTERS_RSYNC_GUIDE request)
    {
        if (request.idx is >= 1 and <= GuideCount)
            SetGuide(player, request.idx);
    }

    [GmCommand("guide", "marks a guide, or without an id every guide, as done (1) or not (0)")]
    private static void SetGuide(Player player, int id = 0, int done = 1) =>
        player.Update(role => role.guides =
            [.. Enumerable.Range(1, GuideCount).Select(each => id == 0 || each == id ? done : role.guides.ElementAtOrDefault(each - 1))]);
}
