/// <summary>The minimap's markers.</summary>
[Unbuilt]
public partial class SmallMapModel : Model
{
    public void UpdateClientItem(ObjData data) { }
}
