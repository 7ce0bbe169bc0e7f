namespace vorl_anim;

/// <summary>The limits of the appearance system.</summary>
public static class AnimDefs
{
    public const int MAX_BONE = 127;
    public const int MAX_COVER = 127;
    public const int MAX_SUB_MESH = 32;

    /// <summary>An unused entry 0 and the three dye channels.</summary>
    public const int MAX_COLOR = 4;

    public const int MIN_AGE = 10;
    public const int MAX_AGE = 17;
    public const int DFT_AGE = 17;
    public const int MAX_FLASH_COLOR = 10;

    // The leading digits of the resource ids that are no animated bodies.
    public const int RES_ID_PREFIX_EFFECT = 5;
    public const int RES_ID_PREFIX_STATIC = 6;

    public const int DyeChannels = MAX_COLOR - 1;
    public const int MaleGender = 1;
    public const string MaleFramework = "male_framework";
    public const string FemaleFramework = "female_framework";

    /// <summary>How long one action takes to give way to the next, in seconds.</summary>
    public const float CrossFadeTime = 0.15f;
}
