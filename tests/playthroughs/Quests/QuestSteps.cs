using entity;
using fast_ui;

namespace Vorl.Tests.Quests;

/// <summary>What a player does with the tracker and in a dialogue.</summary>
public abstract class QuestSteps : Playthrough
{
    protected const int Town = 10994;
    protected const int Meadows = 10997;
    protected const int Forest = 10301;
    protected const int SlimeQuest = 1000001;
    protected const int FlowerQuest = 1000011;
    protected const int RangerQuest = 1000014;
    protected const int FoxQuest = 2000003;
    protected const int WatchmansSword = 11020101;
    protected const float LongWalk = 90;
    private const float NewsDelay = 1.5f;

    protected static AutoPlayControl Auto => PluginMM.autoPlay;

    protected static int? StatusOf(int quest) => PluginMM.task.model.GetTask(quest)?.status;

    protected void StartAt(int scene, int quest, int status)
    {
        LogIn();
        Gm("level 5");
        GoTo(scene);
        Gm($"quest {quest} {status}");
        WaitUntil(() => StatusOf(quest) == status);
    }

    /// <summary>The quest's row in the tracker, or none while the tracker does not list it.</summary>
    protected UINode TrackedRow(int quest) => Nodes("navigation_info/scroll_rect_info/content").SelectMany(list => list.Children)
        .FirstOrDefault(row => row.data is ChTask task && task.task_id == quest);

    protected void TapTracked(int quest)
    {
        UINode Row() => TrackedRow(quest);

        // The way's fights strike the player down on some runs and not on others; one struck down rises where they fell, and goes on.
        if (IsOpen<RelivePanel>())
        {
            Tap<RelivePanel>("btn_2");
            WaitUntil(() => !Hero.IsDead && !IsOpen<RelivePanel>());
        }

        // The tracker takes no taps while a new level or function is still to be shown, and a new function's news waits
        // for the level's effect, then covers the screen until it is tapped.
        Frames(5);
        WaitUntil(() => Row() != null && !PluginMM.role.IsNoContinueTk() && !PluginMM.main_ui.IsPlayingScreenEffect());
        // Only a level that opens a function brings news, a moment after the effect, so the tracker is tapped only once a short
        // while has passed without it.
        for (float quiet = Clock.Time + NewsDelay; Clock.Time < quiet; Frames(2))
        {
            if (!IsOpen<FunctionOpenPanel>())
                continue;
            TapTheNewsAway();
            quiet = Clock.Time + NewsDelay;
        }

        FollowGuides();
        Tap(Row());
    }

    /// <summary>What a player does about a guide that shows before going on with a quest. Most playthroughs see none.</summary>
    protected virtual void FollowGuides()
    {
    }

    /// <summary>A guide has come that the player stops for even in the middle of a fight.</summary>
    protected virtual bool IsGuideWaiting => false;

    /// <summary>
    /// Gives the character a calling and the fight's drop of a better sword than its first, whose offer then shows; gives where its
    /// Replace is.
    /// </summary>
    protected Vector2 OfferTheWatchmansSword()
    {
        Gm("career 1");
        WaitUntil(() => PluginMM.equip.model.fjEquip.Count == 5);
        CloseAnnouncements();
        Gm($"drop {WatchmansSword}");
        WaitFor<EquipBetterPanel>();
        WaitForText("Watchman's Sword");
        Wait(1);
        return Finger.PointOf(Node("btn_replace"));
    }

    /// <summary>Taps away the news of each function that the levels so far have opened, one after another, if they opened any.</summary>
    protected void CloseAnnouncements()
    {
        for (Wait(3); IsOpen<FunctionOpenPanel>(); Wait(3))
            Tap("function_open_prompt");
    }

    protected void NextLine()
    {
        Tap("talk_box");
        Frames(4);
    }

    /// <summary>Reads on, taking the first answer of any options, until the dialogue closes or <paramref name="until"/> holds.</summary>
    /// <summary>Pip's welcome on the shore is read out; he asks the castaway's name, and then the castaway's look.</summary>
    protected void HearPipOutAndChoose()
    {
        ReadOn();
        WaitFor<NickChangePanel>();
        WaitUntil(() => Node("text_input1/Text").text.text.Length > 0);
        Tap<NickChangePanel>("btn_ok2");
        WaitFor<CreateRolePanel2>();
        Tap<CreateRolePanel2>("btn_start");
    }

    protected void ReadOn(Func<bool> until = null)
    {
        WaitFor<NpcDailogPanel>(LongWalk);
        Frames(4);
        for (int taps = 0; IsOpen<NpcDailogPanel>() && until?.Invoke() != true; taps++)
        {
            Assert.True(taps < 30, "the dialogue never ends");
            if (Nodes("dialog_select").Any())
                Tap("dialog_select/text_dialog");
            NextLine();
        }
    }

    /// <summary>Goes by the tracker to whoever waits with the quest, and hears them out.</summary>
    protected void TalkOver(int quest)
    {
        int? before = StatusOf(quest);
        TapTracked(quest);
        ReadOn();
        WaitUntil(() => StatusOf(quest) > before);
    }

    /// <summary>Goes by the tracker to a quest's plants, and leaves the picking to the character: one tap is all it takes.</summary>
    protected void PickFor(int quest)
    {
        TapTracked(quest);
        WaitUntil(() => StatusOf(quest) == TaskDefs.STATUS_CAN_DELIVER, LongWalk);
    }
}
