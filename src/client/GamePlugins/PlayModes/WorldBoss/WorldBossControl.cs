/// <summary>World bosses.</summary>
[Unbuilt]
public partial class WorldBossControl : Control
{
    public void UpdateCheck() { }
}
