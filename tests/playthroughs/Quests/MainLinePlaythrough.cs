/*
 * Runs two play sessions that share only a text file in Folder: the first plays the inherited main
 * line and writes down level, scene and position, and the second logs in, compares them and hands
 * in the quest left waiting for morning.
 */
using entity;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The first hour, from an empty folder to the end of the story.</summary>
public sealed class MainLinePlaythrough : MainLineSteps
{
    private static string LastPlaceFile => Path.Combine(Folder, "last_place.txt");

    private static string Whereabouts => $"level {PluginMM.role.model.role.level} in {SceneId}";

    [Fact]
    public void A_new_player_downloads_the_game_plays_the_main_line_and_comes_back_to_the_same_place() => Play(
        () =>
        {
            (TakesPictures, SeesAnnouncements) = (false, true);
            PlayTheMainLine();
            // Height is written as 0 because the check after log-in measures with Distance2D.
            File.WriteAllLines(LastPlaceFile, [Whereabouts, $"{Hero.Data.pos.X},0,{Hero.Data.pos.Z}"]);
        },
        () =>
        {
            LogIn();
            string[] last = File.ReadAllLines(LastPlaceFile);
            Assert.Equal(last[0], Whereabouts);
            // Level and scene must match exactly, but the position may differ by up to 1.
            Assert.InRange(VectorUtils.Distance2D(MathUtils.ParseVector3(last[1]), Hero.Data.pos), 0, 1);
            WaitUntil(() => StatusOf(MorningQuest) == STATUS_HAD_ACCEPTED);

            // The night passes.
            Gm("time 6:00");
            WaitUntil(() => StatusOf(MorningQuest) == STATUS_CAN_DELIVER);
            TalkOver(MorningQuest);
            // No current main task after the hand-in means the main line has run out.
            Assert.Null(PluginMM.task.model.GetCurrentMainTask());
        });
}
