using static entity.AoiObjectType;

namespace Vorl.Tests.Objects;

public sealed class WalkingPlaythrough : Playthrough
{
    private const int Ferryman = 10001;

    [Fact]
    public void A_newcomer_stands_on_the_shore_and_walks_up_to_the_ferryman() => Play(() =>
    {
        LogIn();
        WaitUntil(() => Hero.IsAppearReady());
        ObjBehaviour pip = WaitForObject(AOI_OBJECT_TYPE_ID_NPC, Ferryman);
        Wait(1);
        TakePicture("objects_arrival");
        Assert.False(IsOpen<ToyMenuPanel>());

        WalkTo(pip.Data.pos.X - 2, pip.Data.pos.Z - 1);

        Assert.True(WaitFor<ToyMenuPanel>().HasNpcId(Ferryman));
        WaitForText("Pip");
        Wait(1);
        TakePicture("objects_ferryman");
    });
}
