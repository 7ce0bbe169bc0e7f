using mygui;

/// <summary>Ways to become stronger: a rating of the character's power by growth area, each leading to its feature.</summary>
public class StrongerControl : Control
{
    public StrongerModel model;

    public void ShowMainPanel() => UIManager.ShowPanel<StrongerPanel>();
}
