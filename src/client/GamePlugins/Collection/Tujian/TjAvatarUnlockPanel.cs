using mygui;

/// <summary>The pop-up that shows a look just unlocked.</summary>
[Unbuilt]
public partial class TjAvatarUnlockPanel : MyPanel
{
    public int tj_id;

    public TjAvatarUnlockPanel() : base("") { }

    public void SetId(int id) => tj_id = id;
}
