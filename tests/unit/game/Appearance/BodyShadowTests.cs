namespace Vorl.Tests.Appearance;

/// <summary>
/// The spots on the ground under bodies: each skeleton's archive has its own, and all of them still reach the device as one draw of
/// copies, in their order.
/// </summary>
public sealed class BodyShadowTests() : BodyTest(() => SampleBodies.Make(shadows: true))
{
    private readonly CopyRecorder device = new("vorl/role_shadow");

    public override void Dispose()
    {
        Graphics.Device = null;
        base.Dispose();
    }

    // Far to near: a doll, a pony, another doll. Each skeleton's archive has a spot of its own.
    [Fact]
    public void The_shadows_of_bodies_of_different_skeletons_one_behind_another_are_one_draw()
    {
        new SceneObject("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 1, -8);
        string[] looks = ["fw=doll|body=coat", "fw=pony|body=saddle", "fw=doll|body=cloak"];
        foreach (var (z, look) in looks.Index())
            Build(look).Transform.Position = new Vector3(0, 0, 2 - z);

        Graphics.Device = device;
        Frame();

        Assert.Equal("210", device.Draws);
    }
}
