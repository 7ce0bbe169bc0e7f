using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>Code that contributes to "anim_shared.ab". Every class of the publisher that implements this is found and asked.</summary>
public interface IAnimSharedAssets
{
    void AddTo(ArchiveWriter archive, StepContext context);
}
