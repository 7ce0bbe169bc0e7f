namespace scenario;

/// <summary>Runs the current scene's trigger script.</summary>
[Unbuilt]
public partial class TriggerManager
{
    public static readonly MaxSizeList<string> _logs = new(1024);
}
