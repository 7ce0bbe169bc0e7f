/// <summary>The world and area maps.</summary>
[Unbuilt]
public partial class MapControl : Control
{
    public MapModel model;
}
