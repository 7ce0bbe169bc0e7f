/// <summary>The server's state of one scene object.</summary>
[Unbuilt]
public partial class ObjData
{
    public float pos_x;

    public float pos_z;
}
