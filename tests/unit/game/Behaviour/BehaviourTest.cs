/*
 * Sets up what the behaviour tests share: action names, controls, empty DB tables, a ready scene
 * with a floor, and helpers that add and inspect objects. The order in the constructor counts: the
 * static network and tables are in place, and the object control has its scene model, before
 * InitScene runs. ObjectDriver then moves the objects on with each frame. Since much of this state
 * is static, Dispose stops the objects and clears the network.
 */
using entity;
using obj;
using Vorl.Tests.SceneModule;
using vorl_anim;
using static entity.AoiObjectType;

namespace Vorl.Tests.Behaviour;

/// <summary>Objects without bodies on a level floor, in a scene whose own character is object 1. What they send is recorded.</summary>
public abstract class BehaviourTest : SceneTest
{
    protected const int MyId = 1;

    /// <summary>
    /// A name's index becomes its action value. An action that a test expects to see has to be
    /// listed here.
    /// </summary>
    private static readonly string[] Actions =
    [
        "stand_idle", "stand_walk", "stand_run", "stand_combatidle", "life_make", "hit_die", "hit_hita", "hit_hitb", "hit_wound_move",
        "hit_wound_down", "hit_wound_down_up", "hit_wound_fukong", "hit_blowaway_body", "hit_blowaway_headup", "hit_blowaway_spin",
        "hit_downb_to_stand",
    ];

    protected BehaviourTest()
    {
        ActionTypeDetail.Init(Actions.Length, is_compact: true);
        foreach ((int value, string name) in Actions.Index())
            ActionTypeDetail.Add(value, name);

        PluginApp.network = Network;
        PluginMM.obj = (ObjectControl)ModuleBase.InitControl(typeof(ObjectControl));
        PluginMM.skill = (SkillControl)ModuleBase.InitControl(typeof(SkillControl));
        (DB.SkillBase, DB.SkillDetail, DB.BufferBase, DB.PlantBase, DB.MonsterBase) = (new(), new(), new(), new(), new());
        Scene.model.scene_data.aoi_id = MyId;
        Scene.model.state = SceneEntryState.Ready;
        UseFloor();
        PluginMM.obj.model.scene_model = Scene.model;
        PluginMM.obj.InitScene();
        GameResPool.Init();
        // Without this driver nothing here would call UpdateAll, and the objects would stand still
        // while frames pass.
        new SceneObject("Objects").AddComponent<ObjectDriver>();
        RunFor(1);
    }

    /// <summary>
    /// Set by an initialiser, so it exists before the constructor body hands it to PluginApp.
    /// </summary>
    protected RecordingNetwork Network { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes messages sent since the last look.
    /// </summary>
    protected IEnumerable<C2M_GAMEOBJ_SEND_STATE> SentStates => Network.Messages.OfType<C2M_GAMEOBJ_SEND_STATE>();

    public override void Dispose()
    {
        // The objects stop while the scene and the network are still there.
        ObjBehaviour.StopAll();
        base.Dispose();
        PluginApp.network = null;
    }

    /// <summary>
    /// Uses the scene's own id, which makes this object the player's character.
    /// </summary>
    protected static ObjBehaviour AddMe(float x = 5, float z = 5) => Add(new ObjData { aoi_id = MyId, pos = At(x, z) });

    /// <summary>
    /// The id is fixed at 2, so a test that needs more objects has to call Add with other ids.
    /// </summary>
    protected static ObjBehaviour AddOther(float x = 5, float z = 5) => Add(new ObjData { aoi_id = 2, pos = At(x, z) });

    /// <summary>A player, unless the record says otherwise.</summary>
    protected static ObjBehaviour Add(ObjData data, bool shared = false)
    {
        if (data.aoi_type == 0)
            data.aoi_type = AOI_OBJECT_TYPE_ID_PLAYER;
        // Overwrites whatever the record held; the caller's record itself is changed.
        data.hp = 100;
        var added = new SceneObject().AddComponent<ObjBehaviour>();
        added.Init(data, shared);
        added.StartAI(true);
        return added;
    }

    /// <summary>
    /// Compares the ground plane only. The data may be 0.011 off the expected point, but the
    /// transform has to agree with the data to 0.001.
    /// </summary>
    protected static void AssertAt(float x, float z, ObjBehaviour obj)
    {
        Assert.InRange(Vector2.Distance(new Vector2(x, z), obj.Data.pos.XZ), 0, 0.011f);
        Assert.InRange(Vector2.Distance(obj.Data.pos.XZ, obj.Transform.Position.XZ), 0, 0.001f);
    }

    /// <summary>
    /// Takes the last record in the list on that layer whose flags are not None, or gives null when
    /// there is none.
    /// </summary>
    protected static string ActionOn(int layer, ObjBehaviour obj) =>
        obj._plist._list.FindLast(rec => rec.layer == layer && rec._flag != PlayFlags.None)?.act;

    /// <summary>
    /// The points are a flat list of x and z: 8, 2, 8, 12 leads from (8, 2) to (8, 12).
    /// </summary>
    protected static ObjMoveData ServerMove(float speed, params float[] points) =>
        new() { move_type = 1, pos_arr = points, speed = new ObjSpeedData { speed = speed, su_speed_rate = 1 } };

    protected static SkillBase AddSkill(SkillBase row, int cool_msec = 0)
    {
        DB.SkillBase.Add(row.id, row);
        // Skill 11 gets detail 1101, its level 1; a test that casts by detail id relies on this.
        int detail_id = row.id * 100 + 1;
        DB.SkillDetail.Add(detail_id, new SkillDetail { id = detail_id, skill_id = row.id, skill_level = 1, cool_msec = cool_msec });
        return row;
    }

    /// <summary>A buff of that sort, whose id tells it from others of the sort.</summary>
    protected static void Buff(ObjBehaviour obj, int sort, float seconds, int id = 1)
    {
        // The row is added under this id, so two buffs of one sort in a test need different ids.
        DB.BufferBase.Add(id, new BufferBase { id = id, sort_id = sort });
        obj.DebugAddBuff(id, seconds);
    }

    /// <summary>Starts the simplest state that takes the whole body; left alone it lasts two seconds.</summary>
    protected static void StartMaking(ObjBehaviour obj) =>
        obj.StartMake(AddSkill(new SkillBase { id = 500, play_anim = "Life_Make" }), null);

    private sealed class ObjectDriver : Component
    {
        protected override void Tick() => ObjBehaviour.UpdateAll();
    }
}
