/// <summary>The behaviour of every scene object.</summary>
[Unbuilt]
public partial class ObjBehaviour : Component;
