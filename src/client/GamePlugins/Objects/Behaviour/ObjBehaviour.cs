/// <summary>The behaviour of every scene object.</summary>
[Unbuilt]
public partial class ObjBehaviour : Component, vorl_scene.camera.ICameraTarget
{
    public ObjData data;

    public bool is_combat;

    public bool is_dead;

    public bool is_fighter;

    public bool _is_controlled;

    public (ObjBehaviour att, int skill_id)? dead_fight;

    public string ObjId { get; set; }

    public bool IsMainRole => false;

    public bool IsValid => data != null;

    public Transform Follow => Transform;

    public Transform LookAt => Transform;

    public float HeightScale => 1;

    public bool IsEnemy(ObjBehaviour target) => false;

    public void StartSmartAttack() { }

    public void CorrectPos(float x, float y) { }

    public static class MainRoleEvent
    {
        public static readonly MyEvent Dead = new();
        public static readonly MyEvent Relive = new();
    }
}
