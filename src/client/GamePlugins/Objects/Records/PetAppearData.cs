using entity;

/// <summary>The appearance record of a pet.</summary>
[Unbuilt]
public partial class PetAppearData : FighterAppearData
{
    public RoleItemAppearData item_appear_data;
}
