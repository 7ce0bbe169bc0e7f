namespace entity;

/// <summary>The default head pictures, frame and bubble, as the settings name them.</summary>
public static class SettinsDefs
{
    public const int MALE_DEFAULT_PICTURE = 1001;
    public const int FEMALE_DEFAULT_PICTURE = 1003;

    public const int SYSTEM_DEFAULT_PICTURE = 1000;
    public const int SYSTEM_DEFAULT_BUBBLE = 1999;

    public const int DEFUALT_PIC_BOX_ID = 1001;
}
