using mygui;

/// <summary>The fighting pets under the player's portrait.</summary>
[Unbuilt]
public partial class PetTeamLogic : UILogic;
