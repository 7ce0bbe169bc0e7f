/// <summary>The bag.</summary>
[Unbuilt]
public partial class EquipControl : Control
{
    public EquipModel model;
}
