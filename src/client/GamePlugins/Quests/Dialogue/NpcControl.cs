/// <summary>What NPCs say and offer.</summary>
[Unbuilt]
public partial class NpcControl : Control
{
    public void ShowNpcEventBase(int id) { }
}
