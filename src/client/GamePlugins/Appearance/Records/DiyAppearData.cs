/// <summary>The appearance record of a free-standing look.</summary>
public class DiyAppearData : ObjAppearData
{
    public enum EAppearTypes
    {
        Wing = 1,
    }

    public EAppearTypes diy_appear_type;

    public override void InitBase()
    {
        base.InitBase();
        if (diy_appear_type != EAppearTypes.Wing)
            throw UnknownKind();
    }
}
