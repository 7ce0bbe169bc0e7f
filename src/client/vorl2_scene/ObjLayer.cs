/// <summary>The render layers. Cameras draw each as far as <see cref="CameraUtils.GetLayerDistances"/> says.</summary>
public static class ObjLayer
{
    /// <summary>
    /// Each number is a bit position, since ObjLayerMask shifts 1 by it, so it has to be unique and
    /// within 0 to 31.
    /// </summary>
    public const int Default = 0;
    public const int TransParentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Background = 9;
    public const int Terrain = 10;
    public const int Building = 11;
    public const int Tree = 12;
    public const int Grass = 13;
    public const int Stuff = 14;
    public const int Box = 15;
    public const int Building_Big = 17;
    public const int Tree_Big = 18;
    public const int Effect1 = 20;
    public const int Effect2 = 21;
    public const int Object = 25;
    public const int ObjectDetail = 26;
    /// <summary>
    /// 1 &lt;&lt; 30 is the highest single bit that leaves an int mask positive; layer 31 would set
    /// the sign bit.
    /// </summary>
    public const int Shadow = 30;
}
