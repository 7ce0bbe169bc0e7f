using entity;

/// <summary>The numbers and words that float above fighters.</summary>
[Unbuilt]
public partial class FightTextPanel() : mygui.MyPanel(null)
{
    public static void ShowUp(ObjBehaviour obj, string txt_id) { }

    public static void ShowBeAttack(FightResults result, FightTargetInfo info) { }
}
