namespace fast_ui;

/// <summary>A UI dependency file: what each template needs loaded, by the template's id.</summary>
public sealed class UIDependInfo
{
    public Dictionary<string, PanelDependInfo> deps;
}

/// <summary>Where one panel's template is, and the atlases, textures and fonts that it uses.</summary>
public sealed class PanelDependInfo
{
    public string pathname;
    public string[] atlas;
    public string[] texs;
    public string[] fonts;
}
