namespace Vorl.Tests.SceneModule;

public sealed class RelivePlaythrough : Playthrough
{
    [Fact]
    public void The_ways_back_depend_on_the_level_and_the_free_relives_left() => Play(() =>
    {
        LogIn();
        Gm("level 40");
        Fall();
        Assert.Equal("Free up to level 40", TextOf("btn_2/Text1"));
        Assert.Empty(Nodes("btns_group/btn_1"));
        PressBack();
        Assert.True(IsOpen<RelivePanel>());
        Rise();

        Gm("level 70");
        Fall();
        Assert.Equal("Free today: 3 of 3", TextOf("btns_group/tips2"));
        Assert.Empty(Nodes("btns_group/btn_1"));
        Rise();

        Gm($"counter {ReliveRules.FreeReliveCounter} 0 3");
        Fall();
        Assert.Equal("Lose 2% experience", TextOf("btn_1/Text1"));
        Assert.EndsWith("20", TextOf("btn_2/Text"));
        Wait(0.5f);
        TakePicture(nameof(RelivePanel));
    });

    private void Fall()
    {
        ObjBehaviour.MainRoleEvent.Dead.Invoke();
        WaitFor<RelivePanel>();
    }

    private void Rise()
    {
        ObjBehaviour.MainRoleEvent.Relive.Invoke();
        WaitUntilGone<RelivePanel>();
    }
}
