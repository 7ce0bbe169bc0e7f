/// <summary>The running activities.</summary>
[Unbuilt]
public partial class ActivityModel : Model
{
    public bool IsAlert(int type) => true;
}
