using entity;

/// <summary>The play modes and their states.</summary>
[Unbuilt]
public partial class PlayModel : Model
{
    public readonly MyEvent PlayStatesChangeEvent = new();

    public List<PlayInfo_cs> GetOnGoingLts(int state) => null;

    public List<PlayBase> GetShowList() => [];
}
