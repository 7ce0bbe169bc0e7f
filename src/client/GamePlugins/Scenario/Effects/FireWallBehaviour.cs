using System.Collections;

/// <summary>A wall of fire between two points, which rises and sinks.</summary>
public sealed class FireWallBehaviour : ScenarioBehaviour
{
    public const float SCALE_SPEED = 5;

    /// <summary>How long the wall effect is at scale 1, in metres.</summary>
    public const float UnitLength = 2;

    // The effect's nodes: the sheet of flame ("fengqiang"), the sparks that fly from it ("fei") and the flames at its foot ("yuandi").
    public const string SheetName = "fengqiang";
    public const string SparksName = "fei";
    public const string FootName = "yuandi";

    private const float SparksPerUnit = 8;
    private const float FlamesPerUnit = 10;

    public string type;

    private Task _task;
    private SceneObject _go;
    private bool _visible;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            _visible = value;
            if (_go != null)
                _task.Start(Play());
        }
    }

    /// <summary>Sets the length, and lays the wall flat.</summary>
    public static void SetWallSize(Transform t_eft, float scale)
    {
        t_eft.LocalScale = new Vector3(scale, 0, 1);
        if (t_eft.Find(SheetName)?.GetComponent<MeshRenderer>() is { Materials: [var glow, var flames, .. var rest] } sheet)
        {
            // Walls differ in length, so each tiles a material of its own.
            var tiled = new Material(flames);
            tiled.SetTextureScale("_MainTex", new Vector2(scale, 1));
            sheet.Materials = [glow, tiled, .. rest];
        }
        Sparks(t_eft)?.Rate = scale * SparksPerUnit;
        Foot(t_eft)?.Rate = scale * FlamesPerUnit;
    }

    public static void SetParticleEnable(Transform t_eft, bool enable)
    {
        Sparks(t_eft)?.Emits = enable;
        Foot(t_eft)?.Emits = enable;
    }

    public void Init(string type, Vector3 pos1, Vector3 pos2, string res_id)
    {
        if (_task != null)
            throw new InvalidOperationException();
        (this.type, _task) = (type, new Task(false));

        // Not under the block, whose scale is its size.
        _go = SceneEffect.CreateCopy(res_id, null);
        if (_go == null)
            return;
        Vector3 along = pos2 - pos1;
        _go.Transform.Position = (pos1 + pos2) / 2;
        _go.Transform.EulerAngles = new Vector3(0, MathF.Atan2(-along.Z, along.X) * Maths.RadToDeg, 0);
        SetWallSize(_go.Transform, along.Length() / UnitLength);
        SetParticleEnable(_go.Transform, false);
        _task.Start(Play());
    }

    protected override void Tick() => _task?.Update();

    protected override void Destroyed() => Destroy(_go);

    private static ParticleEmitter Sparks(Transform t_eft) => t_eft.Find($"{SheetName}/{SparksName}")?.GetComponent<ParticleEmitter>();

    private static ParticleEmitter Foot(Transform t_eft) => Sparks(t_eft)?.Transform.Find(FootName)?.GetComponent<ParticleEmitter>();

    private IEnumerator Play()
    {
        yield return Task.Call(TweenUtils.ScaleY(_go.Transform, _visible ? 1 : 0, _visible ? SCALE_SPEED : -SCALE_SPEED));
        if (_go != null)
            SetParticleEnable(_go.Transform, _visible);
    }
}
