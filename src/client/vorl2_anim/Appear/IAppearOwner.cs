using resource;

namespace vorl_anim;

/// <summary>What an owner is asked an appearance for. A rider answers <see cref="Align"/> with its mount.</summary>
public enum AppearUsage
{
    Body,
    Align,
}

/// <summary>The heights on a body.</summary>
public enum AlignType
{
    Bottom,
    Center,
    Top,
    HeadPos,
    LookAt,
}

/// <summary>Something that can hand out an appearance.</summary>
public interface IAppearOwner
{
    AnimAppear GetAppear(AppearUsage usage);
}

/// <summary>The owner of an <see cref="AnimAppear"/>.</summary>
public interface IAppearMaster : IAppearOwner
{
    /// <summary>The priority of the body's downloads.</summary>
    LoadingSpeed LoadingSpeed { get; }

    void OnSizeChanged(AnimAppear appear);
}

/// <summary>The master of a body that has none, such as a preview.</summary>
public sealed class DefaultAppearMaster : IAppearMaster
{
    public LoadingSpeed LoadingSpeed => LoadingSpeed.UI;

    public AnimAppear GetAppear(AppearUsage usage) => null;

    public void OnSizeChanged(AnimAppear appear)
    {
    }
}
