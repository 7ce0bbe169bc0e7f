using entity;
using fast_ui;

/// <summary>Draws item cells.</summary>
[Unbuilt]
public static partial class EquipUtils
{
    public static void SetCareerItem(UINode node, EquipItem itm) { }

    public static void SetArrtiInfo(UINode node, string cnt) => UINodeHelper.SetText(node, "Text", cnt);

    public static void SetEquipItem(UINode node, EquipItem ei) { }
}
