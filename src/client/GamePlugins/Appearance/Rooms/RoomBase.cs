namespace room;

/// <summary>A place away from the scene whose cameras draw into textures.</summary>
public abstract class RoomBase : Component
{
    private const float FarClip = 30;
    private const int HiddenLayers = (1 << ObjLayer.Default) | (1 << ObjLayer.Box);

    /// <summary>Readies a camera for the room. It stays off until it has a texture to draw into.</summary>
    public virtual void InitCamera(Camera camera)
    {
        camera.Enabled = false;
        camera.Target = null;
        camera.ClearMode = ClearMode.Color;
        camera.BackgroundColor = Color.Clear;
        camera.FarClip = FarClip;
        camera.CullingMask = ~HiddenLayers;
        if (camera.GetComponent<RoomConfig>() == null)
        {
            RoomManager.instance.AddDefaultRoomConfig(camera);
        }
    }

    public SceneObject AddChild(string name) => SceneObject.CreateChild(name);

    public void Destroy() => Destroy(SceneObject);
}
