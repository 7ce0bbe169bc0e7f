using entity;
using static entity.AoiObjectType;

/// <summary>The server's state of one scene object. "aoi" is the area of interest: what is near enough to be told of.</summary>
public partial class ObjData : TestDumper, IBinaryReader
{
    private const int BeatMoveTypes = 15;

    /// <summary>The row of the kinds that have no table.</summary>
    private static readonly object s_default_obj = new();

    public int aoi_id;
    public byte aoi_type;
    public int item_type;
    public int master_aoi_id;
    public int master_aoi_type;

    /// <summary>When the appearance last changed; a cached one serves only if it is as new.</summary>
    public int mtime;

    public Vector3 pos;
    public short direction;
    private long _hp;

    // The shield ("hudun").
    public int hudun_now_hp;
    public int hudun_type;

    public int base_id;
    public int parent_aoi_id;
    public int driver_aoi_id;

    /// <summary>The player whose client runs this pet or robot.</summary>
    public int controlor_aoi_id;

    public float trap_model_times;
    public int stare_aoi_id;
    public int belong_aoi_id;
    public ObjWaysData ways;
    public ObjState[] objstates;
    public long create_time_ms;
    public ObjBufferData buffer_data = new();
    private int _zhenying;
    public int zhenying_ins_id;
    public int dis_expire_sec;
    public int from_aoi_id;
    public int sceneaoi_id;
    public int phase_id;
    public int halo_skill_detail_id;
    public int enhance_halo_detail_id;
    public long enhance_halo_expire;
    public ObjSkillData _cache_skill_data;
    public Func<ObjData, ObjSkillData> GetSkillDataHandler;

    /// <summary>Engine time.</summary>
    public float protect_expire;

    public ObjAppearData appear;

    /// <summary>For each kind of knock, the server time before which the object is immune to it.</summary>
    public long[] beat_move_expires = new long[BeatMoveTypes];

    /// <summary>For each skill, its last play id and how many targets that play has had.</summary>
    public Dictionary<int, int[]> fskillid_targets_infos = [];

    private object _xbase;

    public long hp
    {
        get => _hp;
        set => _hp = Math.Max(value, 0);
    }

    /// <summary>The table row of <see cref="base_id"/>.</summary>
    public object xbase
    {
        get => _xbase ??= CalcXBase();
        internal set => _xbase = value;
    }

    /// <summary>The camp. The appearance has the last word, since updates go there, so a camp set here is written to both.</summary>
    public int zhenying
    {
        get => _zhenying = appear?.zhenying ?? _zhenying;
        set
        {
            _zhenying = value;
            if (appear != null)
                appear.zhenying = value;
        }
    }

    public bool IsMonster => aoi_type == AOI_OBJECT_TYPE_ID_MONSTER;

    public bool IsPlayerOrRobot => AoiTypeUtils.IsPlayerOrRobot(aoi_type);

    public bool IsPet => aoi_type == AOI_OBJECT_TYPE_ID_PET;

    /// <summary>Merged into another object.</summary>
    public bool IsHeti => parent_aoi_id != 0;

    /// <summary>A summoned monster.</summary>
    public bool IsZhaoHuanMonster => IsMonster && master_aoi_id != 0;

    /// <summary>A transfer point that the server has put into the scene, which comes as an item.</summary>
    public bool IsServerTransfer => aoi_type == AOI_OBJECT_TYPE_ID_ITEM && item_type == ObjectItemDefs.ITEM_TYPE_SERV_TRANSFER;

    public Vector2 Pos2 => new(pos.X, pos.Z);

    public long GetOriId() => appear?.GetOriId() ?? 0;

    public int GetLevel() => (appear as FighterAppearData)?.GetLevel() ?? 0;

    public ObjSkillData GetSkillData() =>
        _cache_skill_data is { is_discard: false } ? _cache_skill_data : GetSkillDataHandler?.Invoke(this);

    public void AppendBeatMoveExpire(int move_type, long add_expire) =>
        beat_move_expires[move_type] = TimeUtils.GetServerTimeMs() + add_expire;

    public void OnRelive() => Array.Clear(beat_move_expires);

    public override string ToString() => $"hp:{hp}, hudun_now_hp:{hudun_now_hp}, hudun_type:{hudun_type}, parent_aoi_id:{parent_aoi_id}";

    private object CalcXBase()
    {
        switch (aoi_type)
        {
            case AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT:
                return s_default_obj;
            case AOI_OBJECT_TYPE_ID_PET:
                return DB.PetBase[base_id];
            case AOI_OBJECT_TYPE_ID_PLANT:
                return DB.PlantBase[base_id];
            case AOI_OBJECT_TYPE_ID_MONSTER:
                return DB.MonsterBase[base_id];
            case AOI_OBJECT_TYPE_ID_NPC:
                return DB.NpcBase[base_id];
            case AOI_OBJECT_TYPE_ID_TRANSMIT:
                return DB.TransferDotBase[base_id];
            default:
                EngineLog.Error(string.Format("CalcXBase, 未知的类型! aoi_id:{0}, aoi_type:{1}", aoi_id, aoi_type));
                return s_default_obj;
        }
    }
}
