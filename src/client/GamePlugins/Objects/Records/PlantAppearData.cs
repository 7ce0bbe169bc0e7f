/// <summary>The appearance record of a plant.</summary>
[Unbuilt]
public class PlantAppearData : ObjAppearData;
