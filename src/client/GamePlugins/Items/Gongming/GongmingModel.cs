/// <summary>The resonance levels that the worn set has reached.</summary>
[Unbuilt]
public partial class GongmingModel : Model
{
    public readonly MyEvent GongmingChangeEvent = new();

    public void SendGetInfo() { }

    /// <summary>The effect that shows the reached resonance beside the fight capacity; null for none.</summary>
    public string GetFightGmEffect() => null;
}
