using mygui;

/// <summary>Fishing. Auto fishing cannot be switched on in this game, so every question about it answers no.</summary>
public class FishingControl : Control
{
    public FishingModel model;

    public bool IsOpenAutoFishing() => false;

    public bool IsInAutoFishing() => false;

    public bool IsEnAndSetAutoFishing() => false;

    public void StopAutoFishing() { }

}
