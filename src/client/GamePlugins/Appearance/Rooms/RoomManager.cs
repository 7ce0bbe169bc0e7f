/*
 * Lights the off-screen rooms and spaces them out. Init creates the manager with its one
 * directional light and subscribes to the RoomConfig events; OnPreCull then swaps the room light
 * in for a room camera and OnPostRender puts the scene's lighting back, so the two have to run as
 * a pair. CreateRoom adds each room as a child and lays the grid out again by child index.
 */
using vorl_anim;

namespace room;

/// <summary>Keeps the rooms in which models are drawn for the interface, far apart from each other, and lights them.</summary>
public sealed class RoomManager : Component
{
    public const float LIGHT_INTENSITY = 1.2f;

    private const float RoomSpacing = 1000;
    private const byte AmbientGrey = 163;

    public static readonly Vector3 LIGHT_ROTATE = new(8, 212, -9);
    public static readonly Color LIGHT_COLOR = Color.White;

    public static RoomManager instance;

    private static Light _light;
    /// <summary>
    /// Holds one saved pair only, so a camera's OnPostRender has to come before the next camera's
    /// OnPreCull.
    /// </summary>
    private static (Vector4 Direction, Vector4 Color) s_sceneRoleLight;

    public static void Init()
    {
        // Must be set before InitEnv, which adds the light through it.
        instance = SceneNodeUtils.CreateManager<RoomManager>();
        InitEnv();
    }

    public static void InitEnv()
    {
        _light = instance.AddChild("light").AddComponent<Light>();
        _light.Transform.EulerAngles = LIGHT_ROTATE;
        _light.Kind = LightKind.Directional;
        _light.Color = LIGHT_COLOR;
        _light.Intensity = LIGHT_INTENSITY;
        _light.Enabled = false;
        RoomConfig.OnPreCullEvent += OnPreCull;
        RoomConfig.OnPostRenderEvent += OnPostRender;
    }

    public static void OnPreCull(RoomConfig cfg)
    {
        // Read before RoleLight.SetupParams, so that OnPostRender has the scene's values to put
        // back.
        s_sceneRoleLight.Direction = Shader.Globals.GetVector(ShaderDefs.ID_ROLE_LIGHT_DIR);
        s_sceneRoleLight.Color = Shader.Globals.GetVector(ShaderDefs.ID_ROLE_LIGHT_COLOR);
        _light.Enabled = true;
        RoleLight.SetupParams(_light);
        EnableSceneLight(false);
    }

    public static void OnPostRender(RoomConfig cfg)
    {
        _light.Enabled = false;
        EnableSceneLight(true);

        // Rooms are drawn before the scene, whose bodies would otherwise be lit as the room's were.
        Shader.Globals.SetVector(ShaderDefs.ID_ROLE_LIGHT_DIR, s_sceneRoleLight.Direction);
        Shader.Globals.SetVector(ShaderDefs.ID_ROLE_LIGHT_COLOR, s_sceneRoleLight.Color);
    }

    /// <summary>A place in a grid of 16 by 16 by 16.</summary>
    public static Vector3 GetPos(int index) => new Vector3(index & 15, (index >> 4) & 15, (index >> 8) & 15) * RoomSpacing;

    public SceneObject AddChild(string name) => SceneObject.CreateChild(name);

    public T CreateRoom<T>(string name) where T : RoomBase
    {
        T room = AddChild(name).AddComponent<T>();
        ArrayRooms();
        return room;
    }

    /// <summary>
    /// Index 1 lands at (1000, 0, 0) and 17 at (1000, 1000, 0); 4096 would wrap round to the
    /// origin.
    /// </summary>
    public void ArrayRooms()
    {
        // Child 0 is the light.
        for (int index = 1; index < Transform.ChildCount; index++)
        {
            Transform.GetChild(index).LocalPosition = GetPos(index);
        }
    }

    /// <summary>
    /// RoomBase.InitCamera calls this just for a camera that has no RoomConfig, so settings already
    /// on a camera are kept.
    /// </summary>
    public void AddDefaultRoomConfig(Camera camera) =>
        camera.SceneObject.AddComponent<RoomConfig>().settings =
            new MyRenderSettings { ambientLight = new Color32(AmbientGrey, AmbientGrey, AmbientGrey, byte.MaxValue) };

    protected override void Destroyed()
    {
        // The events belong to the RoomConfig type and outlive this component; left subscribed,
        // the handlers would still run with the light gone.
        RoomConfig.OnPreCullEvent -= OnPreCull;
        RoomConfig.OnPostRenderEvent -= OnPostRender;
    }

    private static void EnableSceneLight(bool enabled)
    {
        if (vorl_scene.SceneManager.instance != null)
        {
            vorl_scene.SceneManager.instance.EnableDirLight(enabled);
        }
    }
}
