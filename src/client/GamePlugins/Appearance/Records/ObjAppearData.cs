/*
 * Describes one scene object: its kind, its ids, and the model and name taken from its table row.
 * A record read from a message goes from ReadAppearData through CreateAppearData and ReadBinary to
 * LoadData; one made locally goes from FromEntity through LoadEntity to LoadLocal. Both ways then
 * meet in PostLoad, where InitBase looks the row up and UseRow copies from it. The kind and the
 * row id must therefore be set before PostLoad runs, and derived records add their own fields by
 * overriding the loading steps.
 */
using entity;
using static entity.AoiObjectType;

/// <summary>What a scene object is and looks like. The base of the records of the appearance message, and of those made locally.</summary>
public class ObjAppearData : TestDumper, IBinaryReader
{
    // What an item record shows itself as.
    public const int SortEquip = 1;
    public const int SortNpc = 10;
    /// <summary>
    /// These three values of base_sort_id choose the table in InitItemBase; any other value throws
    /// there.
    /// </summary>
    public const int SortTransferDot = 11;

    public byte aoi_type;
    public int aoi_id;

    /// <summary>When the record last changed, to tell whether a cached one is still current.</summary>
    public int ctime;

    public int drop_owner_type;
    public long drop_owner_id;
    public int base_id;
    public int base_sort_id;

    /// <summary>The table row of <see cref="base_id"/>.</summary>
    public object xbase;

    public int res_id;

    /// <summary>The model of dropped equipment.</summary>
    public string res_id2;

    public string nick;
    public string owner_nick;
    public int owner_monster_id;

    /// <summary>The camp.</summary>
    public int zhenying;

    public int model_quality;

    /// <summary>In seconds of server time; 0 for an object that stays.</summary>
    public int disappear_time;

    public ObjAppearData local_change_raw_adata;
    public int plant_is_dead;

    /// <summary>
    /// The typed views give null when the row is of another type. They follow the row, not
    /// aoi_type: an item record shown as an NPC has a non-null npc_base.
    /// </summary>
    public MonsterBase monster_base => xbase as MonsterBase;

    public PetBase pet_base => xbase as PetBase;

    public NpcBase npc_base => xbase as NpcBase;

    public ObjectItemBase item_base => xbase as ObjectItemBase;

    public static ObjAppearData ReadAppearData(BinaryReader reader)
    {
        // The kind comes first in the stream because it decides which class reads the rest. It is
        // stored before ReadBinary, whose InitBase switches on it.
        byte kind = (byte)ByteUtils.Read7BitEncodedInt(reader);
        var data = CreateAppearData(kind);
        data.aoi_type = kind;
        data.ReadBinary(reader);
        return data;
    }

    /// <summary>
    /// Only the kinds listed can be read from a message. InitBase also knows NPCs and transfer
    /// dots, but those records have to be created directly, as NpcAppearData.FromBase does.
    /// </summary>
    public static ObjAppearData CreateAppearData(int aoi_type) => aoi_type switch
    {
        AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT => new RoleAppearData(),
        AOI_OBJECT_TYPE_ID_PET => new PetAppearData(),
        AOI_OBJECT_TYPE_ID_PLANT => new PlantAppearData(),
        AOI_OBJECT_TYPE_ID_MONSTER => new MonsterAppearData(),
        AOI_OBJECT_TYPE_ID_ITEM => new ItemAppearData(),
        _ => throw new InvalidDataException("CreateAppearData, unknown aoi_type:" + aoi_type),
    };

    public override string ToString() =>
        string.Format("{0}, aoi_type:{1}, aoi_id:{2}, res_id:{3}", GetType().Name, aoi_type, aoi_id, res_id);

    public virtual void ReadBinary(BinaryReader reader)
    {
        LoadData(reader);
        PostLoad();
    }

    /// <summary>Finds the record's table row and takes its model and name from it.</summary>
    public virtual void InitBase()
    {
        // Items pick their table by base_sort_id instead of aoi_type. Returning here also keeps
        // the res_id2 that UseRow sets for equipment, which the end of this method would clear.
        if (aoi_type == AOI_OBJECT_TYPE_ID_ITEM)
        {
            InitItemBase();
            return;
        }

        // Players and robots have no row: UseRow then sets res_id to 0 and keeps the nick already
        // loaded. The other kinds must have one, or Require throws.
        UseRow(aoi_type switch
        {
            AOI_OBJECT_TYPE_ID_PLAYER or AOI_OBJECT_TYPE_ID_ROBOT => null,
            AOI_OBJECT_TYPE_ID_PET => Require(DB.PetBase[base_id]),
            AOI_OBJECT_TYPE_ID_PLANT => Require(DB.PlantBase[base_id]),
            AOI_OBJECT_TYPE_ID_MONSTER => Require(DB.MonsterBase[base_id]),
            AOI_OBJECT_TYPE_ID_NPC => Require(DB.NpcBase[base_id]),
            AOI_OBJECT_TYPE_ID_TRANSMIT => Require(DB.TransferDotBase[base_id]),
            _ => throw UnknownKind(),
        });
        res_id2 = null;
    }

    /// <summary>Reads the part that every record of the appearance message begins with.</summary>
    public virtual void LoadData(BinaryReader reader)
    {
        var head = AppearHeadRecord.Read(reader);
        (aoi_id, zhenying, ctime) = (head.aoi_id, head.zhenying, head.ctime);
        // Milliseconds are cut to whole seconds, so 1500 becomes 1. When the head carries no time,
        // the field keeps its value, which is 0 in a new record.
        if (head.disappear_ms is { } disappear_ms)
            disappear_time = (int)(disappear_ms / TimeSpan.MillisecondsPerSecond);
        (owner_nick, owner_monster_id) = (head.owner_nick, head.owner_monster_id);
    }

    /// <summary>
    /// LoadData doesn't call this. A record with a table row needs its base_id before PostLoad,
    /// since InitBase looks the row up by it.
    /// </summary>
    public void ReadBase(BinaryReader reader) => base_id = ByteUtils.Read7BitEncodedInt(reader);

    /// <summary>
    /// A character brings only its kind and nick; there is no row and no model id.
    /// </summary>
    public virtual void LoadEntity(Character ch) => LoadLocal(ch.aoi_type, 0, null, 0, ch.nick);

    public virtual void LoadEntity(CharacterPet cpet) =>
        LoadLocal(AOI_OBJECT_TYPE_ID_PET, cpet.pet_base.id, cpet.pet_base, cpet.pet_base.res_id, cpet.pet_base.nick);

    public virtual void LoadEntity(MonsterBase mbase) => LoadLocal(AOI_OBJECT_TYPE_ID_MONSTER, mbase.id, mbase, mbase.res_id, mbase.nick);

    public virtual void LoadEntity(NpcBase nbase) => LoadLocal(AOI_OBJECT_TYPE_ID_NPC, nbase.id, nbase, nbase.res_id, nbase.nick);

    /// <summary>
    /// Runs after loading on both ways in, so an override can rely on the loaded fields and, once
    /// it has called the base, on the row's values as well.
    /// </summary>
    public virtual void PostLoad() => InitBase();

    public void FromEntity(Character ch)
    {
        LoadEntity(ch);
        PostLoad();
    }

    public void FromEntity(CharacterPet cpet)
    {
        LoadEntity(cpet);
        PostLoad();
    }

    public void FromEntity(MonsterBase mbase)
    {
        LoadEntity(mbase);
        PostLoad();
    }

    public void FromEntity(NpcBase nbase)
    {
        LoadEntity(nbase);
        PostLoad();
    }

    /// <summary>
    /// Does nothing in the base, as does UpdateTmpAppear; a record that can change its look for a
    /// time overrides them.
    /// </summary>
    public virtual void SetTmpAppear(System.Collections.Hashtable table)
    {
    }

    public virtual void UpdateTmpAppear()
    {
    }

    /// <summary>The id by which the thing is known outside the scene: a character's global id.</summary>
    public virtual long GetOriId() => 0;

    public virtual string GetSoundClass() => null;

    /// <summary>The record to build the body from, where the object is disguised as something else.</summary>
    public virtual ObjAppearData GetVisibleAppearData() => this;

    protected Exception UnknownKind() => new InvalidDataException("LoadBase, unknown aoi_type:" + aoi_type);

    private void InitItemBase() => UseRow(base_sort_id switch
    {
        SortTransferDot => Require(DB.TransferDotBase[base_id]),
        SortNpc => Require(DB.NpcBase[base_id]),
        SortEquip => Require(DB.EquipBase[base_id]),
        _ => throw new InvalidDataException("error base_sort_id=" + base_sort_id),
    });

    private void UseRow(object row)
    {
        // Taken before nick is overwritten. Pets and monsters keep a name they came with and use
        // the row's only when it is empty; plants, NPCs and transfer dots take the row's name
        // regardless.
        bool is_named = !string.IsNullOrEmpty(nick);
        xbase = row;
        (res_id, nick) = row switch
        {
            PetBase pet => (pet.res_id, is_named ? nick : pet.nick),
            MonsterBase monster => (monster.res_id, is_named ? nick : monster.nick),
            PlantBase plant => (plant.res_id, plant.nick),
            NpcBase npc => (npc.res_id, npc.nick),
            TransferDotBase dot => (dot.res_id, dot.nick),
            EquipBase equip => (0, equip.title),
            _ => (0, nick),
        };
        // Equipment is modelled by a string id, so res_id is 0 and res_id2 gets the variant of the
        // row's id for the gender held by PluginMM.role.
        if (row is EquipBase dropped)
            res_id2 = vorl_anim.AnimUtils.SplitGender(PluginMM.role.model.role.gender, dropped.res_id);
    }

    /// <summary>
    /// Stops loading with the kind and id in the message, rather than leave a record without the
    /// row its kind needs.
    /// </summary>
    private object Require(object row) => row ?? throw new InvalidDataException($"InitBase, no row! aoi_type:{aoi_type}, id:{base_id}");

    /// <summary>
    /// Sets the fields a message head would otherwise fill to 0, as a local record has no scene id
    /// or change time. The row and model given here are looked up again by InitBase, so row_id must
    /// be in the table of that kind.
    /// </summary>
    private void LoadLocal(int kind, int row_id, object row, int model_id, string name)
    {
        aoi_type = (byte)kind;
        aoi_id = 0;
        ctime = 0;
        zhenying = 0;
        base_id = row_id;
        xbase = row;
        res_id = model_id;
        nick = name;
    }
}
