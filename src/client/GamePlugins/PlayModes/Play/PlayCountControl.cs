/// <summary>How often each play mode may still be played.</summary>
[Unbuilt]
public partial class PlayCountControl : Control
{
    public PlayCountModel model;
}
