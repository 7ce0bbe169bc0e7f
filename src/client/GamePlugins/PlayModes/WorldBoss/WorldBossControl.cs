/// <summary>World bosses.</summary>
[Unbuilt]
public partial class WorldBossControl : Control
{
    public void UpdateCheck() { }

    public void ShowWorldBossTipPanel(int boss_id) { }

    public bool is_in_range => false;

    public readonly MyEvent WorldBossRangeEvent = new();

    public void ShowMainPanel() { }

    public void ShowMainAsAnying() { }

    public void ShowMainPanelBossId(int boss_id) { }

    public void ShowMainAnyingId(int boss_id) { }
}
