/// <summary>The red dots that the server asks for.</summary>
public sealed class PromptControl : Control
{
    public PromptModel model;
}
