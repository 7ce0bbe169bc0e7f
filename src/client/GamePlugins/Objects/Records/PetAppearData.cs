using entity;

/// <summary>The appearance record of a pet.</summary>
[Unbuilt]
public class PetAppearData : FighterAppearData
{
    public RoleItemAppearData item_appear_data;
}
