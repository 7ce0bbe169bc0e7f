/*
 * Switches the outline of each visible object on or off in LateTick, by its distance from the
 * active camera.
 */
namespace obj;

/// <summary>Outlines the objects that are near the camera.</summary>
public class OutlineUpdater : Component
{
    public float dist = 20;

    protected override void LateTick()
    {
        Camera camera = CameraManager.instance != null ? CameraManager.instance.camera : null;
        if (camera == null || !camera.Enabled)
            return;

        // The smaller limit wins: 20 here and 15 in the settings give 15, so an object 16 away
        // compares 256 with 225 and gets no outline.
        float limit = Math.Min(dist, MySystemSettings.instance.outline_dist);
        Vector3 eye = camera.Transform.Position;
        foreach (ObjBehaviour shown in PluginMM.obj.GetAllObject())
        {
            if (shown.appear != null && shown.appear.Visible)
                shown.appear.Outline = Vector3.DistanceSquared(eye, shown.Transform.Position) < limit * limit;
        }
    }
}
