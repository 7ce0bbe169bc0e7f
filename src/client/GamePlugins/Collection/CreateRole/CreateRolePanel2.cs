using mygui;

/// <summary>The appearance editor.</summary>
[Unbuilt]
public partial class CreateRolePanel2 : MyPanel
{
    public CreateRolePanel2() : base("") { }
}
