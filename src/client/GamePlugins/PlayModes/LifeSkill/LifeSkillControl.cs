/// <summary>Cooking and producing.</summary>
[Unbuilt]
public partial class LifeSkillControl : Control
{
    public LifeSkillModel model;

    public void ShowBufferTipPanel() { }

    public void ShowLifeSkillMainPanel(bool is_show) { }

    public void ShowLifeSkillMainPanel(int skill_id) { }

    public List<BufferInstance> GetCookBuffers() => null;
}
