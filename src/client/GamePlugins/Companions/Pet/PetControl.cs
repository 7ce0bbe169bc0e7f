/// <summary>Pets.</summary>
[Unbuilt]
public partial class PetControl : Control
{
    public PetModel model;
}
