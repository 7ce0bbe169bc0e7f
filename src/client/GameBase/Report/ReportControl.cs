/// <summary>Reports start-up phases and failures to the platform.</summary>
[Unbuilt]
public class ReportControl : Control
{
    public void ReportPhase(GamePhase phase, string msg = null, string client_time = null) { }
}
