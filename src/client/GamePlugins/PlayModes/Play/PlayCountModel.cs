using entity;

/// <summary>The counters of the play modes.</summary>
[Unbuilt]
public partial class PlayCountModel : Model
{
    public PlayCountState GetPlayCntState(int play_id) => null;
}
