using entity;
using fast_ui;
using mygui;
using Vorl.Tests.Quests;
using static entity.TaskDefs;

namespace Vorl.Tests.Hud;

/// <summary>What a quest handed in at a new level brings up, each in its own place or in its own turn.</summary>
public sealed class PopUpTurnsPlaythrough : QuestSteps
{
    private const int ExpShortOfLevelFive = 200;
    private const float Watched = 20;

    private const int Draught = 80030001;
    private const string DraughtTip = "Healing Draught + 1";
    private const int MostAtOnce = 4;
    private const int PictureDelay = 10;

    /// <summary>
    /// A quick patrol's half hour of kills, a Gloomcap a minute at 4 experience each, brings 120: a part of a level, so the character
    /// stands 40 short of level 10 (1,140) when it patrols.
    /// </summary>
    private const int PatrolLevel = 9;
    private const int ExpShortOfLevelTen = 1100;
    private const float AfterTheReward = 4;

    /// <summary>The most of their light that a panel's words keep under the news, where they would read through its ribbon.</summary>
    private const float LightUnderTheNews = 0.25f;

    private readonly HashSet<string> seen = [];
    private int pictured;

    [Fact]
    public void A_quest_handed_in_at_a_level_up_shows_no_two_pop_ups_over_each_other() => Play(() =>
    {
        LogIn();
        Gm("level 4");
        GoTo(Meadows);
        Gm($"quest {SlimeQuest} {STATUS_CAN_DELIVER}");
        Gm($"exp {ExpShortOfLevelFive}");
        Gm("clear_monsters");
        WaitUntil(() => StatusOf(SlimeQuest) == STATUS_CAN_DELIVER);

        // A look at the map, which announces the first region, and has the server tell of the next one when it opens.
        Tap("map_box");
        WaitFor<MapMainPanel>();
        Tap<MapMainPanel>("btn_close");
        WaitUntilGone<MapMainPanel>();
        WaitUntil(() => PluginMM.map.model.outdoor_info is { prompted_chapter_id: > 0 } && !IsOpen<MapUnlockTipPanel>());

        // From here on the functions that a new level opens announce themselves, as they do for a player.
        PluginMM.role.model.OpenNewFuncChangeEvent.AddLisenter(PluginMM.task_guide.ShowOpenFuncPanel);
        TalkOver(SlimeQuest);

        bool given = false, told_after_news = false;
        for (float end = Clock.UnscaledTime + Watched; Clock.UnscaledTime < end; Frame())
        {
            // A gain that comes while the news is up, as a fight behind it brings, waits until the news is tapped away.
            if (IsOpen<FunctionOpenPanel>() && !given)
            {
                Gm($"item {Draught} 1");
                given = true;
            }

            told_after_news |= given && !IsOpen<FunctionOpenPanel>() && TipTexts().Contains(DraughtTip);

            List<(string Name, Rect Place)> shown = PopUps();
            seen.UnionWith(shown.Select(popup => popup.Name.Split(' ')[0]));
            foreach (((string a, Rect one), (string b, Rect other)) in Pairs(shown))
                Assert.False(one.Overlaps(other), $"{a} at {one} lies over {b} at {other}");
            ExpectTheHintStripClearOfTheNews();
            if (shown.Count(popup => popup.Name != "Auto button") >= MostAtOnce && pictured++ == PictureDelay)
                TakePicture("popups_at_a_level_up");

            // The news of level 5's function comes in a turn of its own, and stays until it is tapped: once a fifth of the watch
            // has passed, whatever news is up is tapped away, and the watch goes on over what comes after it.
            if (IsOpen<FunctionOpenPanel>() && seen.Contains("Function") && Clock.UnscaledTime > end - Watched * 0.8f)
                TapTheNewsAway();
        }

        Assert.Equal(5, PluginMM.role.model.role.level);
        Assert.Superset(new HashSet<string> { "Herald", "Reward", "Region", "Power", "Function" }, seen);
        Assert.False(IsOpen<FunctionOpenPanel>(), "the news of the new function is still up");
        Assert.True(told_after_news, "the gain that came with the news was never told after it");
    });

    [Fact]
    public void A_level_that_a_patrol_s_reward_brings_keeps_its_power_bar_for_after_the_patrol() => Play(() =>
    {
        LogIn();
        Gm($"level {PatrolLevel}");
        Gm($"exp {ExpShortOfLevelTen}");
        GoTo(Town);
        WaitUntil(() => UIManager.FindPanel<RoleFightPanel>() == null);
        PluginMM.role.model.OpenNewFuncChangeEvent.AddLisenter(PluginMM.task_guide.ShowOpenFuncPanel);
        OpenFromMenu($"btn_{FunctionOpenDefs.TYPE_OPEN_PLACE}");
        WaitFor<PlacePanel>();
        Wait(1);
        Rect words = Screen.RectOf(Screen.Reading("Patrol while away").First());
        int light = Brightest(TakePicture(), words);
        Tap<PlacePanel>("btn_fast");
        WaitFor<PlaceQuickPanel>();
        Tap<PlaceQuickPanel>("btn_yes");
        WaitFor<PlaceQuickResultPanel>();
        WaitUntil(() => PluginMM.role.model.role.level == PatrolLevel + 1);
        Tap<PlaceQuickResultPanel>("btn_dete");
        WaitUntilGone<PlaceQuickResultPanel>();

        // The bar would lie across the patrol's buttons and the news of what the level opens, for a level that the player did not
        // come to the panel for. The news itself stands over the panel until it is tapped away.
        for (float end = Clock.Time + AfterTheReward; Clock.Time < end; Frames(2))
            Assert.Null(UIManager.FindPanel<RoleFightPanel>());
        WaitFor<FunctionOpenPanel>();
        Wait(1);
        int dimmed = Brightest(TakePicture("function_news_over_the_patrol"), words);
        Assert.True(dimmed <= light * LightUnderTheNews, $"The patrol's words keep {dimmed} of their light {light} under the news.");
        TapTheNewsAway();
        Assert.Null(UIManager.FindPanel<RoleFightPanel>());

        PressBack();
        WaitUntilGone<PlacePanel>();
        WaitFor<RoleFightPanel>();
        TakePicture("power_after_the_patrol");
    });

    private static int Brightest(Picture shown, Rect place)
    {
        var area = PixelRect.FromEdges(place.X, place.Y, place.XMax, place.YMax);
        return (from y in Enumerable.Range(area.Y, area.Height)
                from x in Enumerable.Range(area.X, area.Width)
                let pixel = shown[x, y]
                select Math.Max(pixel.R, Math.Max(pixel.G, pixel.B))).Max();
    }

    private static IEnumerable<((string, Rect), (string, Rect))> Pairs(List<(string, Rect)> shown) =>
        shown.SelectMany((one, i) => shown.Skip(i + 1).Select(other => (one, other)));

    /// <summary>Every pop-up on the screen now, and the Auto button, which none may cover.</summary>
    private static List<(string Name, Rect Place)> PopUps()
    {
        List<(string, Rect)> shown = [.. Heralds()];
        if (UIManager.FindPanel<NoticePanel>() is { has_show: true } tips)
            shown.AddRange(Screen.NodesOf(tips).Where(node => node.name == "back").Select(tip => ("Reward tip", UIUtils.GetScreenRect(tip))));
        AddExtent<RoleFightPanel>(shown, "Power bar", "info");
        AddExtent<MapUnlockTipPanel>(shown, "Region open", "Text2");
        AddExtent<FunctionOpenPanel>(shown, "Function ribbon", "ribbon");
        AddExtent<FunctionOpenPanel>(shown, "Function icon", "function_icon");
        AddExtent<FunctionOpenPanel>(shown, "Function open", "function_name");
        AddExtent<FunctionOpenPanel>(shown, "Function tap hint", "tap_hint");
        if (Nodes("btn_aut").FirstOrDefault() is { } auto && shown.Count > 0)
            shown.Add(("Auto button", UIUtils.GetScreenRect(auto)));
        return shown;
    }

    private static IEnumerable<string> TipTexts() => UIManager.FindPanel<NoticePanel>() is { has_show: true } tips
        ? Screen.NodesOf(tips).Where(node => node.name == "text").Select(Screen.TextOf)
        : [];

    /// <summary>The news of a new function dims the HUD, and leaves the hint strip under its top buttons whole.</summary>
    private static void ExpectTheHintStripClearOfTheNews()
    {
        if (UIManager.FindPanel<FunctionOpenPanel>() is not { has_show: true } news || UIManager.FindPanel<MainUIPanel>() is not { } hud)
            return;
        Rect ribbon = UIUtils.GetScreenRect(news.FindChild("ribbon")), strip = UIUtils.GetScreenRect(hud.FindChild("notice_tips"));
        Assert.False(ribbon.Overlaps(strip), $"The news's ribbon at {ribbon} lies over the hint strip at {strip}");
    }

    private static void AddExtent<T>(List<(string, Rect)> shown, string name, string part)
        where T : MyPanel
    {
        if (UIManager.FindPanel<T>() is { has_show: true } panel && Screen.NodesOf(panel).FirstOrDefault(node => node.name == part) is { } node)
            shown.Add((name, UIUtils.GetScreenRect(node.name == "Text2" ? node.parent : node)));
    }

    /// <summary>The words that the screen effects spell, such as "Level Up!" and "Quest Complete", while they can be read.</summary>
    private static List<(string, Rect)> Heralds()
    {
        List<(string, Rect)> words = [];
        if (UIManager.FindPanel<FullScreenEfPanel>() is not { has_show: true } panel)
            return words;

        foreach (ParticleEmitter banner in UIEffectManager.PlayingUnder(panel.node).SelectMany(effect => effect.SceneObject.GetComponentsInChildren<ParticleEmitter>()))
        {
            if (banner.SortingOrder != 1 || !banner.SceneObject.ActiveInHierarchy)
                continue;

            foreach (Particle word in banner.Particles)
            {
                if ((banner.ColorOverLife?.Evaluate(word.Progress).A ?? 1) >= 0.2f)
                    words.Add(("Herald", PlaceOf(banner, word)));
            }
        }
        return words;
    }

    private static Rect PlaceOf(ParticleEmitter banner, Particle word)
    {
        Vector3 centre = banner.Space == ParticleSpace.Local ? banner.Transform.LocalToWorld.TransformPoint(word.Position) : word.Position;
        float width = word.Size * (banner.SizeOverLife?.Evaluate(word.Progress) ?? 1) * banner.Transform.WorldScale.X;
        Vector3 half = new(width / 2, width * banner.Aspect / 2, 0);
        Vector3 low = UIManager.RootCamera.WorldToScreen(centre - half), high = UIManager.RootCamera.WorldToScreen(centre + half);
        // Counted from the top, as the panels' places are.
        float top = Display.Height - MathF.Max(low.Y, high.Y);
        return new Rect(MathF.Min(low.X, high.X), top, MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y));
    }
}
