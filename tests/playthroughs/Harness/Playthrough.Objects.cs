using entity;

namespace Vorl.Tests;

// The player's figure, and the objects around it.
public abstract partial class Playthrough
{
    /// <summary>A gcid holds its area above this many bits, and the character's id below.</summary>
    private const long AreaMask = (1L << 36) - 1;

    protected static ObjBehaviour Hero => PluginMM.mainRole.GetMainRole();

    /// <summary>Waits until an object of a kind and table row stands in the scene with its body built, and gives the nearest.</summary>
    protected ObjBehaviour WaitForObject(int kind, int row = 0)
    {
        ObjBehaviour Nearest() => PluginMM.obj.GetObjsByAoiType(kind)
            .Where(obj => !obj.IsMainRole && !IsSandboxOwn(obj) && obj.Data.base_id == row && obj.IsAppearVisible && obj.IsAppearReady())
            .MinBy(obj => Hero.GetDistance(obj));

        WaitUntil(() => Nearest() != null);
        return Nearest();
    }

    /// <summary>One of the characters that the sandbox plays itself, who stand about in town.</summary>
    protected static bool IsSandboxOwn(ObjBehaviour obj) =>
        obj.Data.aoi_type == AoiObjectType.AOI_OBJECT_TYPE_ID_PLAYER && (obj.Data.GetOriId() & AreaMask) >= Vorl.Sandbox.CharacterStore.FirstOwnId;

    /// <summary>Where an effect of that name plays; null if none does.</summary>
    protected static Transform Effect(string name) =>
        Scenes.FindComponents<vorl_anim.SimpleEffect>().Find(effect => effect.Name.Contains(name))?.Transform;

    protected void TapObject(ObjBehaviour obj) => TapWorld(obj.GetAlignPos(vorl_anim.AlignType.Center));

    /// <summary>Walks there as a tap on the area map does, and waits until the figure stands.</summary>
    protected void WalkTo(float x, float z)
    {
        Hero.StartMoveTo(x, z, 0);
        WaitUntil(() => !Hero.IsMoving && Vector2.Distance(Hero.Data.Pos2, new Vector2(x, z)) < 1.5f, 60);
    }
}
