/// <summary>The minimap.</summary>
[Unbuilt]
public partial class SmallMapControl : Control
{
    public SmallMapModel model;
}
