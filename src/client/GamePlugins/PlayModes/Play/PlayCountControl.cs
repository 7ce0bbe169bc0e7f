/// <summary>How often each play mode may still be played; all of it is the model's.</summary>
public partial class PlayCountControl : Control
{
    public PlayCountModel model;
}
