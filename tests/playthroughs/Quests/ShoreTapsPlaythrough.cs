using entity;
using mygui;

namespace Vorl.Tests.Quests;

/// <summary>Taps on what stands in the world of the shore: the crystal at the road's end, and the talk button beside Pip.</summary>
public sealed class ShoreTapsPlaythrough : MainLineSteps
{
    [Fact]
    public void The_crystal_answers_a_tap_where_it_stands_over_the_joystick() => Play(() =>
    {
        DownloadAndLogIn();
        WatchTheOpening();
        TapObject(WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_NPC, Pip));
        ReadOn();
        WaitUntil(() => StatusOf(ShoreQuest) == TaskDefs.STATUS_CAN_DELIVER);
        WaitFor<TaskTitlePanel>();
        WaitUntilGone<TaskTitlePanel>();
        FollowTheArrow();

        // A few steps past the crystal leave it low on the left, where the joystick takes the touches: stepping right moves it
        // left on the screen, and stepping back towards the camera moves it up.
        ObjBehaviour crystal = PluginMM.obj.FindObjByType(AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT);
        Rect stick = Screen.RectOf(Node("move_bar"));
        Vector2 spot = stick.Center;
        for (int steps = 0; steps < 40 && Vector2.Distance(SeenAt(crystal), spot) > stick.Height / 4; steps++)
        {
            Vector2 way = (SeenAt(crystal) - spot).Normalized * StickTravel;
            Finger.Press(Node("move_bar")).MoveBy(0, StickTravel / 3).MoveBy(way.X, way.Y - StickTravel / 3, 2).Rest(2).Release();
            Wait(0.5f);
        }
        Wait(1);
        Assert.True(stick.Contains(SeenAt(crystal)), $"the crystal at {SeenAt(crystal)} is not over the joystick at {stick}");
        TakePicture("shore_crystal_over_joystick");

        TapObject(crystal);
        WaitUntil(() => IsInWorld && SceneId == Town, 20, "the journey that the crystal's tap begins");
    });

    private static Vector2 SeenAt(ObjBehaviour obj)
    {
        Vector3 seen = Camera.Main.WorldToScreen(obj.GetAlignPos(vorl_anim.AlignType.Center));
        return new Vector2(seen.X, seen.Y);
    }
}
