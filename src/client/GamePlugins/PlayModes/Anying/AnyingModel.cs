/// <summary>The player's standing in the shadow zone.</summary>
[Unbuilt]
public partial class AnyingModel : Model
{
    public void RequestGetAyInfo() { }
}
