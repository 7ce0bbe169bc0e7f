namespace Vorl.Engine;

/// <summary>For a component on a camera's object that wants to hear of each of its renders while it is enabled.</summary>
public interface ICameraHooks
{
    /// <summary>Before the camera decides what it sees.</summary>
    void PreCull()
    {
    }

    void PreRender()
    {
    }

    void PostRender()
    {
    }
}

/// <summary>For a component on a camera's object that changes the finished picture, usually with <see cref="Graphics.Copy"/>.</summary>
public interface IImageEffect
{
    void Apply(RenderTexture source, RenderTexture destination);
}

/// <summary>Something other than a renderer that a camera draws in its turn: see <see cref="Camera.Enqueue"/>.</summary>
public interface IDrawable
{
    /// <summary>Called with the camera's target and view set; draw with <see cref="Graphics.DrawNow"/>.</summary>
    void Draw(Camera camera);
}
