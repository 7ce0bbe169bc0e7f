/// <summary>The running activities.</summary>
[Unbuilt]
public partial class ActivityModel : Model
{
    public bool IsAlert(int type) => true;

    public readonly MyEvent ActivityInfoChangeEvent = new();

    public bool HasRed() => false;

    public int GetActsNumExRechage() => 0;
}
