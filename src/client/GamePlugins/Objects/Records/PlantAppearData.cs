/// <summary>The appearance record of a plant.</summary>
[Unbuilt]
public partial class PlantAppearData : ObjAppearData;
