namespace vorl_anim;

/// <summary>A named socket on a bone, for the art tools.</summary>
[Stored]
public sealed class BindInfo
{
    public string name;
    public string bone_name;
    public Vector3 pos;
    public Quaternion rot;
}

/// <summary>A collision shape on a bone, for the art tools.</summary>
[Stored]
public sealed class BoxItem
{
    public string name;
    public string cate;
    public string pname;
    public Vector3 lpos;
    public Vector3 lrot;
    public int ctype;
    public Vector3 center;
    public Vector3 size;
    public float radius;

    public override string ToString() => string.Format("name:{0}, pname:{1}", name, pname);
}

/// <summary>The sound of a footstep kind, for the art tools.</summary>
[Stored]
public sealed class Footstep
{
    public int id;
    public string sound_id;
}
