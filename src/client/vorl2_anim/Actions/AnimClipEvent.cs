/// <summary>Takes the events that artists put into clips. None of them has an effect in the game.</summary>
public sealed class AnimClipEvent : Component, IClipEventListener
{
    public void OnClipEvent(string name)
    {
    }
}
