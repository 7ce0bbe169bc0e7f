namespace scenario;

/// <summary>Runs the actions of a trigger script.</summary>
[Unbuilt]
public partial class TriggerRunner
{
    public static void InitScreenPanels() { }
}
