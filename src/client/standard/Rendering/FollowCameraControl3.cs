/// <summary>Keeps its node turned towards a target.</summary>
public sealed class FollowCameraControl3 : Component
{
    public Transform target;

    protected override void Tick()
    {
        if (target != null)
            Transform.LookAt(target.Position);
    }
}
