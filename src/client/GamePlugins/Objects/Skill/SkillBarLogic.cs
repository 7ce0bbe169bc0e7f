using mygui;

/// <summary>The skill buttons of the HUD.</summary>
[Unbuilt]
public partial class SkillBarLogic : UILogic
{

}
