using vorl_anim;

/// <summary>What scene objects and previews share.</summary>
[Unbuilt]
public static partial class ObjHelper
{
    public static void GetFlyScale(ObjAppearData data, out float fly_high, out float model_times) => (fly_high, model_times) = (0, 1);

    public static void PlayAction(
        Component obj, PlayList plist, PlayList plist2, string act, WrapMode wrap, int layer, float time_start, bool should_stop, float speed)
    {
        foreach (var list in new[] { plist, layer == ObjAnimLayer.Base ? plist2 : null }.OfType<PlayList>())
        {
            var rec = list.PlayAction(act, layer, layer != ObjAnimLayer.Little);
            rec.wrap_mode = wrap;
            rec.fade = layer == ObjAnimLayer.Base;
        }
    }
}
