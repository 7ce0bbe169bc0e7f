using System.Collections;

/// <summary>Trigger scripts and cut scenes.</summary>
[Unbuilt]
public partial class ScenarioControl : Control
{
    public IEnumerator LoadScenario()
    {
        yield break;
    }

    public void EnterScene() { }

    public void DebugDump() { }

    public void DebugRunScript(string text) { }

    public ArrayList npc_db;

    public bool IsAllTriggersEnd => true;
}
