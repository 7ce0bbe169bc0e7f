/// <summary>The shadow zone's boss.</summary>
[Unbuilt]
public partial class AnyingBossControl : Control
{
    public void RequestEnterAnyingTransDot(int trans_dot_id) { }

    public void RequestEnterByTransfer(ObjBehaviour obj) { }
}
