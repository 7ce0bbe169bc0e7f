/// <summary>The bit of each <see cref="ObjLayer"/>, for culling masks and ray casts.</summary>
public static class ObjLayerMask
{
    /// <summary>
    /// Layer 0 gives the mask 1, as a mask of 0 would select no layer. A layer added to ObjLayer
    /// needs its own line here.
    /// </summary>
    public const int Default = 1 << ObjLayer.Default;
    public const int TransParentFX = 1 << ObjLayer.TransParentFX;
    public const int IgnoreRaycast = 1 << ObjLayer.IgnoreRaycast;
    public const int Water = 1 << ObjLayer.Water;
    public const int UI = 1 << ObjLayer.UI;
    public const int Background = 1 << ObjLayer.Background;
    public const int Terrain = 1 << ObjLayer.Terrain;
    public const int Building = 1 << ObjLayer.Building;
    public const int Tree = 1 << ObjLayer.Tree;
    public const int Grass = 1 << ObjLayer.Grass;
    public const int Stuff = 1 << ObjLayer.Stuff;
    public const int Box = 1 << ObjLayer.Box;
    public const int Building_Big = 1 << ObjLayer.Building_Big;
    public const int Tree_Big = 1 << ObjLayer.Tree_Big;
    public const int Effect1 = 1 << ObjLayer.Effect1;
    public const int Effect2 = 1 << ObjLayer.Effect2;
    public const int Object = 1 << ObjLayer.Object;
    public const int ObjectDetail = 1 << ObjLayer.ObjectDetail;
    public const int Shadow = 1 << ObjLayer.Shadow;

    /// <summary>
    /// Layers 25, 11 and 12 give 33554432 + 2048 + 4096 = 33560576. Building_Big and Tree_Big have
    /// bits of their own and are not matched.
    /// </summary>
    public const int ClickObject = Object | Building | Tree;
    /// <summary>
    /// The same single bit as Object, so ObjectDetail is not matched.
    /// </summary>
    public const int AllObject = Object;
}
