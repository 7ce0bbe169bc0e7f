namespace mygui;

/// <summary>A panel's role on the screen.</summary>
public enum ShowMode
{
    Normal = 0,

    /// <summary>A feature's full screen: closes what lies between it and the previous one, and takes the back key.</summary>
    Main = 1,

    /// <summary>Takes every touch, and the back key.</summary>
    Modal = 2,

    /// <summary>Is never touched.</summary>
    Effect = 3,
}

/// <summary>What a panel hides below itself.</summary>
[Flags]
public enum HideFlag
{
    None = 0,
    HideUI = 1,
    HideScene = 2,
    HideAll = HideUI | HideScene,
}

/// <summary>What is drawn behind a panel's template.</summary>
public enum BackgroundMode
{
    None = 0,
    SolidColor = 1,

    /// <summary>The template brings a picture of its own; nothing is added.</summary>
    Texture = 2,

    /// <summary>A blurred picture of what was on the screen.</summary>
    Screenshot = 3,
}
