using fast_ui;

namespace mygui;

/// <summary>Builds a copy of a template under a logic's node.</summary>
public static class UIBuilder
{
    public static void BuildFromBundle(UINode root, UIBundle bundle)
    {
        UIResPool.instance.ReloadResources(bundle.GetTemplate().Copy(root.Transform));
        root.BindChildren();
    }

    /// <summary>A built-in template carries its own sprites and fonts, so it works before anything has been downloaded.</summary>
    public static void BuildFromLocal(UINode root, string pathname)
    {
        SceneObject template = BuiltIn.Load<SceneObject>(pathname)
            ?? throw new InvalidOperationException($"There is no built-in template {pathname}");
        template.Copy(root.Transform);
        root.BindChildren();
    }
}
