/// <summary>What the placement has earned.</summary>
[Unbuilt]
public partial class PlaceModel : Model
{
    public readonly MyEvent InfoChangeEvent = new();

    public entity.M2C_PLACE_INFO_SIMPLE info_simple = new();

    public void SendOnlineIncome() { }

    public void SendGetSimpleInfo() { }

    public string GetLeftTime() => "";
}
