/// <summary>The behaviour of every scene object.</summary>
[Unbuilt]
public partial class ObjBehaviour : Component
{
    public ObjData data;

    public bool is_combat;

    public bool is_dead;
}
