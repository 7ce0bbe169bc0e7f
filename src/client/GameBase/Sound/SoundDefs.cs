/// <summary>The clips that code plays by name.</summary>
public static class SoundDefs
{
    public const string UI_SHOW = "common_29.wav";
    public const string UI_HIDE = "common_29.wav";
    public const string UI_CLICK = "common_28.wav";
    public const string UI_CLICK2 = "common_02.wav";
    public const string UI_CHANGE = "common_04.wav";
    public const string BOX_SOUND = "common_26.wav";

    /// <summary>The companion's upgrade.</summary>
    public const string JL_UP = "common_16.wav";

    /// <summary>A critical hit ("baoji").</summary>
    public const string FIGHT_BAOJI = "hit_cri_02.wav";

    public const string FIGHT_FLY_DOWN = "hit_down.wav";
}
