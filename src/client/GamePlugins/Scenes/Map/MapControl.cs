using entity;

/// <summary>The world and area maps.</summary>
[Unbuilt]
public partial class MapControl : Control
{
    public MapModel model;

    public void ShowMapMainPanel(SceneBase sb, int select_tab, int select_index, int plant_id, int monster_id, ChTask tk) { }

    public bool IsInFishArea(Vector3 pos) => false;

    public void ShowAsMap() { }

    public void ShowServersPanel(int wanfa_id) { }
}
