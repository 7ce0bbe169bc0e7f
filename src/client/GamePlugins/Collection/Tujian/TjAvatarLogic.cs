using mygui;

/// <summary>A tab of the collection book.</summary>
[Unbuilt]
public partial class TjAvatarLogic : UILogic
{
}
