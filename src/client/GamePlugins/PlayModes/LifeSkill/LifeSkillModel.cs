/// <summary>The player's life skills.</summary>
[Unbuilt]
public partial class LifeSkillModel : Model
{
    public void InitData() { }

    public entity.LifeSkill GetSkillById(int skill_id) => null;
}
