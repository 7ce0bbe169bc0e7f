namespace vorl_effect;

/// <summary>Tints an effect. It writes to the shared materials, so every instance of the template changes with it.</summary>
public sealed class RendererColors : Component
{
    public Renderer[] renderers;

    public void SetColor(Color color)
    {
        foreach (Renderer renderer in renderers ?? [])
        {
            foreach (Material material in renderer != null ? renderer.Materials : [])
            {
                if (material != null)
                {
                    material.SetColor("_Color", color);
                }
            }
        }
    }
}
