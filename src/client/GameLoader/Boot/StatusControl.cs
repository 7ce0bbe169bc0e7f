/// <summary>The status line of the boot screen.</summary>
[Unbuilt]
public class StatusControl;
