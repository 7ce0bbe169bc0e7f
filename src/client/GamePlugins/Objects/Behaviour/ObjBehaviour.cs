using entity;
using vorl_effect;
using static entity.AoiObjectType;

/// <summary>
/// Binds the server's record of one scene object to everything the client does with it. This part holds the record and the life cycle;
/// the others are named after their topics.
/// </summary>
public sealed partial class ObjBehaviour : Component
{
    /// <summary>The name by which scripts find an object that the client added itself.</summary>
    public string ObjId;

    /// <summary>A trace that a developer tool may switch on for one object.</summary>
    public EditorLog Log = EditorLog.Empty;

    /// <summary>The player's character while it shows off a career: it sends nothing, and nothing stops it from casting.</summary>
    public bool is_fight_demo;

    internal ObjData _data;

    // The node belongs to the scene's art or to a preview, so the object neither draws nor moves it.
    internal bool _is_share_go;

    private static int _scene_ins_id;
    private static int _my_aoi_id;

    private bool _is_fighter;

    public static bool IsSceneReady => PluginMM.scene.model.is_ready;

    public ObjData Data => _data;

    public bool IsValid => _data != null;

    public bool IsShareGo => _is_share_go;

    public bool IsFighter => _is_fighter;

    public bool IsMainRole => _data != null && _data.aoi_id == _my_aoi_id;

    /// <summary>The player's character, or something that belongs to it.</summary>
    public bool IsMainRoleOrOther => IsMainRole || (_data != null && _data.master_aoi_id != 0 && _data.master_aoi_id == _my_aoi_id);

    public bool IsPet => _data.aoi_type == AOI_OBJECT_TYPE_ID_PET;

    public EffectRole Role => IsMainRole ? EffectRole.MainRole : EffectRole.Default;

    private MonsterBase MonsterRow => _data.IsMonster ? _data.xbase as MonsterBase : null;

    /// <summary>What ends with the object.</summary>
    private EngineObject Owned => _is_share_go ? this : SceneObject;

    public static void InitScene()
    {
        var entry = PluginMM.scene.model.scene_data;
        _scene_ins_id = entry.scene_ins_id;
        _my_aoi_id = entry.aoi_id;
        _ctrl_list.Clear();
        _ctrl_list_update_time = 0;
    }

    public void Init(ObjData data, bool is_share_go)
    {
        _data = data;
        _is_share_go = is_share_go;
        _is_fighter = AoiTypeUtils.IsFighter(data.aoi_type);

        InitAnim();
        InitAppear();
        InitMotion();
        InitBuff();
        InitPlant();
        PlayStand();
    }

    public void Destroy() => Destroy(Owned);

    public void DestroyNow() => DestroyNow(Owned);

    protected override void Destroyed()
    {
        if (AppUtils.IsAppQuit)
            return;

        TermAI();
        StopTasks();
        TermAppear();
        TermAnim();
        TermBuff();
        TermCtrlList();
        _data = null;
    }

    private static void LogError(string fmt, params object[] args) => global::Log.LogError(fmt, args);
}
