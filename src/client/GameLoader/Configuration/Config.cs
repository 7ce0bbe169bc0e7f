/// <summary>The developer flags on the boot object.</summary>
[Unbuilt]
public sealed class Config : Component
{
    public bool show_custom_draw;
}
