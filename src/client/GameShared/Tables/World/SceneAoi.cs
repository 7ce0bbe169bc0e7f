/*
 * Places one plant, monster, NPC or transfer point in a scene: type picks the table, class_id the
 * row in it and scene_id the scene.
 */
using System.Collections;

namespace entity;

/// <summary>An object placed in a scene; <c>class_id</c> is a row of the table for its <c>type</c>.</summary>
public sealed class SceneAoi
{
    public int id;
    /// <summary>
    /// Needed to read class_id: 12 is row 12 of NpcBase under AOI_OBJECT_TYPE_ID_NPC, but row 12 of
    /// PlantBase under AOI_OBJECT_TYPE_ID_PLANT.
    /// </summary>
    public int type;

    [RefersTo(typeof(PlantBase), When = nameof(type), Is = AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT)]
    [RefersTo(typeof(MonsterBase), When = nameof(type), Is = AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER)]
    [RefersTo(typeof(NpcBase), When = nameof(type), Is = AoiObjectType.AOI_OBJECT_TYPE_ID_NPC)]
    [RefersTo(typeof(TransferDotBase), When = nameof(type), Is = AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT)]
    public int class_id;

    public int phase_id;
    [RefersTo(typeof(SceneBase))] public int scene_id;
    public float x;
    public float y;
    public float r;
    public int num;
    public float direction;
    public string patro_ways;
    public int patro_dist;
    public int is_attack_plant;
    public int is_task;

    /// <summary>
    /// Parsed from patro_ways, with the backing field lent to Helper.Convert for the result.
    /// </summary>
    public ArrayList patro_ways_val => Helper.Convert(patro_ways, ref field);
}
