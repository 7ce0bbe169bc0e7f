/*
 * Sets up the fight module and a scene for the fight tests. The constructor starts the control,
 * listens for its results, and then registers the main role; derived tests add their targets
 * through Monster or Register, and read what was announced from Results in order of arrival.
 */
using entity;
using Vorl.Tests.Behaviour;
using static entity.AoiObjectType;

namespace Vorl.Tests.Combat;

/// <summary>The main role at (5, 5) among monsters, with the fight module's announcements recorded.</summary>
public abstract class FightTest : BehaviourTest
{
    protected FightTest()
    {
        Fight = PluginMM.fight = (FightControl)ModuleBase.InitControl(typeof(FightControl));
        Fight.model.OnFightResult.AddLisenter(Note);
        ReflectionUtils2.SetFieldValue(Scene, "_cur_behavior", ModuleBase.InitControl(typeof(OutDoorControl)));
        // Register gives every object base_id 1, so this row decides that the monsters can be
        // attacked and moved.
        DB.MonsterBase.Add(1, new MonsterBase { id = 1, is_can_be_attack = 1, can_be_beatmove = 1 });
        Me = Register(MyId, AOI_OBJECT_TYPE_ID_PLAYER, 5, 5);
    }

    protected FightControl Fight { get; }

    protected ObjBehaviour Me { get; }

    protected List<FightResults> Results { get; } = [];

    protected static ObjBehaviour Register(int id, int kind, float x, float z)
    {
        var data = new ObjData { aoi_id = id, aoi_type = (byte)kind, base_id = 1, pos = At(x, z), hp = 100 };
        ObjBehaviour added = PluginMM.obj.AddObject(data, new SceneObject());
        // The position is kept in the data and in the transform, and both have to agree.
        added.Transform.Position = data.pos;

        // An object without a body has no visibility flags, and searches would pass it over.
        ReflectionUtils2.SetFieldValue(added, "_appear_visible", ObjAppearFlags.All);
        return added;
    }

    /// <summary>
    /// The default z is the main role's own, so the distance is simply x - 5.
    /// </summary>
    protected static ObjBehaviour Monster(int id, float x, float z = 5) => Register(id, AOI_OBJECT_TYPE_ID_MONSTER, x, z);

    private void Note(FightResults result) => Results.Add(result);
}
