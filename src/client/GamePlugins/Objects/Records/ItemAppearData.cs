/// <summary>The appearance record of a dropped item.</summary>
[Unbuilt]
public class ItemAppearData : ObjAppearData;
