/// <summary>Turns its node towards the rendering camera whenever a camera on that node is about to cull.</summary>
public class BillboardBehaviour : Component, ICameraHooks
{
    public void PreCull()
    {
        if (Camera.Current != null)
            Transform.LookAt(Camera.Current.Transform.Position);
    }
}
