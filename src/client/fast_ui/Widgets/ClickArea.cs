namespace fast_ui;

/// <summary>A widget that wants a plain tap, and none of a button's presses, repeats and holds.</summary>
public abstract class ClickArea : Interactable, IClickHandler
{
    public abstract void OnClick(TouchInfo t);

    public void OnDown(TouchInfo t)
    {
    }

    public void OnUpdate(TouchInfo t)
    {
    }

    public void OnReapeat(TouchInfo t)
    {
    }

    public void OnHold(TouchInfo t)
    {
    }

    public void OnUp(TouchInfo t)
    {
    }
}
