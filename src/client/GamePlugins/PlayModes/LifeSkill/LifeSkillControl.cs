/// <summary>Cooking and producing.</summary>
[Unbuilt]
public partial class LifeSkillControl : Control
{
    public LifeSkillModel model;
}
