/*
 * Plays the opening film from a new character's first login until the player has control, once
 * watched and once skipped, and checks when the HUD returns after a film. WashAshore brings the
 * character to the film, and ExpectControl is the shared finish that checks input, camera, panels
 * and time scale. Progress is read from the state of the "opening" trigger: 2 while Pip's welcome
 * is still to be heard, 3 when it is over. The steps follow the film's own clock, so their waits
 * and their order matter.
 */
using mygui;
using scenario;
using Vorl.Tests.Quests;

namespace Vorl.Tests.Scenario;

public sealed class OpeningPlaythrough : QuestSteps
{
    private static bool HudShows => UIManager.IsPanelVisible(UIManager.FindPanel<MainUIPanel>());

    private static bool IsFilmed => VirtualCamera.Top.Transform.IsChildOf(PluginMM.scenario.GetScenarioRoot().Transform);

    [Fact]
    public void A_new_character_is_told_the_story_once_and_then_plays() => Play(
        () =>
        {
            WashAshore();
            Wait(4.5f);
            Assert.True(Shows("For a thousand years"));
            Picture legend = TakePicture("opening_legend");
            // Only pure black counts, and it must fill over nine tenths of the frame: more than
            // 450,000 pixels of a 1000 by 500 picture. The rest is left for the words.
            Assert.True(legend.Count(pixel => pixel.R + pixel.G + pixel.B == 0) > legend.Width * legend.Height * 0.9);
            Assert.True(PluginMM.mainRole.IsLockInput && IsOpen<FilmViewPanel>() && !HudShows);

            WaitForText("Dawn comes softly");
            Wait(0.8f);
            int fading = Brightness(TakePicture());
            Wait(2);
            // The early picture must be neither black nor finished: at least 1, and at most 80% of
            // the brightness two seconds later. With 50,000 at the end, 40,000 still passes.
            Assert.InRange(fading, 1, Brightness(TakePicture("opening_bay")) * 0.8);
            Assert.Equal("bay_camera", VirtualCamera.Top.Name);

            Watch("The sea kept the ship", "opening_wreck");
            Watch("Ahoy!", "opening_ferryman");
            Watch("I'm Pip", "opening_talk");
            Wait(3);
            Assert.Equal(2, PluginMM.scenario.GetTriggerState("opening"));
            HearPipOutAndChoose();
            ExpectControl();
        },
        () =>
        {
            Gm("prologue 1");
            LogIn();
            Wait(1);
            // Unlike WashAshore, this login follows no "new_career 0", so the trigger must still
            // be at 0 a second later although "prologue 1" was sent again.
            Assert.Equal(0, PluginMM.scenario.GetTriggerState("opening"));
        });

    [Fact]
    public void Skipping_gives_back_the_input_the_hud_and_the_pace() => Play(() =>
    {
        WashAshore();
        WaitForText("Dawn comes softly");
        Tap<SkipPanel>("button");

        // Skipping the film still leaves Pip's welcome, the name and the look.
        WaitUntil(() => PluginMM.scenario.GetTriggerState("opening") == 2);
        HearPipOutAndChoose();
        ExpectControl();

        // The opening never slows time, and skips to a state; this scene does, and is simply stopped.
        PluginMM.scenario.DebugRunScript(
            "4,Time,scale=0.5\n4,ObjectStop,obj_id=mainrole,stop=1\n4,ShowUI,hide\n4,SetSkip\n4,Wait,duration=60");
        WaitUntil(() => !HudShows);
        Assert.Equal((0.5f, true), (Clock.TimeScale, PluginMM.mainRole.IsLockInput));
        Tap<SkipPanel>("button");
        PluginMM.scenario.DebugRunScript("4,HideSkip");
        ExpectControl();
    });

    [Fact]
    public void The_hud_stays_away_until_the_film_frame_has_faded() => Play(() =>
    {
        TakesPictures = false;
        LogIn();
        PluginMM.scenario.DebugRunScript("4,ShowUI,hide\n4,Wait,duration=1\n4,ShowUI,show,duration=1");
        WaitUntil(() => !HudShows);
        // The HUD must first be seen to go, or this wait could end before the script had hidden
        // it. The frame is then looked for at the moment the HUD returns.
        WaitUntil(() => HudShows);
        Assert.Null(UIManager.FindPanel<FilmViewPanel>());
    });

    /// <summary>
    /// Sums the green channel along the middle row only. The sum grows with the width, so compare
    /// only pictures of one size.
    /// </summary>
    private static int Brightness(Picture picture) => Enumerable.Range(0, picture.Width).Sum(x => picture[x, picture.Height / 2].G);

    private void WashAshore()
    {
        Gm("prologue 1");
        Gm("new_career 0");
        LogIn();
        WaitFor<SkipPanel>();
    }

    private void Watch(string words, string picture)
    {
        WaitForText(words);
        Wait(2);
        TakePicture(picture);
    }

    /// <summary>
    /// Needs "opening" to stand at 3, so it also serves after a later debug script, which leaves
    /// that state alone. The walk at the end shows that input really moves the hero, beyond the
    /// lock flag being off.
    /// </summary>
    private void ExpectControl()
    {
        WaitUntil(() => PluginMM.scenario.GetTriggerState("opening") == 3 && PluginMM.scenario.IsAllTriggersEnd && HudShows);
        Wait(1.5f);
        Assert.False(PluginMM.mainRole.IsLockInput || IsFilmed || IsOpen<SkipPanel>() || IsOpen<FilmTextPanel>());
        Assert.Equal(1, Clock.TimeScale);
        Assert.True(Brightness(TakePicture()) > 0);
        WalkTo(Hero.Data.pos.X + 2, Hero.Data.pos.Z + 2);
    }
}
