/*
 * Answers two pairs of client requests about lines, one pair naming a line by its number and the
 * other by its instance id. Both listings and both switches go through LinesAround, which asks
 * SceneFeature for the instances, so what can be listed and what can be switched to are the same
 * set.
 */
namespace Vorl.Sandbox;

/// <summary>Lists the lines of the open scenes, and moves a player to the same spot on another.</summary>
public sealed class LineFeature : Feature
{
    private const int Capacity = 30;
    private const int LoadSteps = 3;

    /// <summary>
    /// Whole-number division gives the steps: 0 to 9 players are 1, 10 to 19 are 2, and 20 or more
    /// are 3, where Min holds it.
    /// </summary>
    private static int LoadOf(SceneInstance line) => Math.Min(LoadSteps, 1 + line.Players.Count * LoadSteps / Capacity);

    [Handler]
    private void List(Player player, C2B_SCENE_GET_LINE_INFO request) => player.Send(new B2C_SCENE_GET_LINE_INFO
    {
        scene_id = player.Whereabouts.SceneId,
        lines = [.. LinesAround(player).Select(line =>
            new LineInfo { line_id = line.Line, space_id = line.Id, player_num = line.Players.Count, status = LoadOf(line) })],
    });

    [Handler]
    private void List(Player player, C2PKB_OUTDOOR_SPACES_INFO request) => player.Send(new B2C_OUTDOOR_SPACES_INFO
    {
        scene_id = player.Whereabouts.SceneId,
        ch_num_max = Capacity,
        spaces = [.. LinesAround(player).Select(line =>
            new OutdoorSpaceInfo { id = line.Line, space_id = line.Id, ch_num = line.Players.Count, status = LoadOf(line) })],
    });

    [Handler]
    private void Switch(Player player, C2B_SCENE_SWITCH_LINE request) => MoveTo(player, line => line.Line == request.line_id);

    [Handler]
    private void Switch(Player player, C2B_OUTDOOR_SWITCH_LINE request) => MoveTo(player, line => line.Id == request.sel_space_id);

    /// <summary>
    /// InstanceOf opens a line that is not running yet, so even a listing brings up all the lines.
    /// The result is empty outside an open scene.
    /// </summary>
    private List<SceneInstance> LinesAround(Player player) => player.Instance?.Scene is { } scene && SceneFeature.IsOpenScene(scene)
        ? [.. Enumerable.Range(1, SceneFeature.LineCount).Select(line => Get<SceneFeature>().InstanceOf(scene, line))]
        : [];

    private void MoveTo(Player player, Predicate<SceneInstance> isAsked)
    {
        // An empty list finds nothing either, so a switch asked for inside a dungeon is refused
        // here.
        SceneInstance line = LinesAround(player).Find(isAsked) ?? throw new Refusal(SceneErrors.NoSuchScene);
        if (line != player.Instance)
            Get<SceneFeature>().MoveTo(player, line, new Spot(player.Whereabouts.Position, player.Whereabouts.Heading));
    }
}
