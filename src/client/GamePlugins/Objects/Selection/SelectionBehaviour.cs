/*
 * Keeps a ring effect on its target and redraws it in LateTick from the public target and state.
 * Create copies the pooled effect and sets the target, but leaves state at None for the caller to
 * set. _state and _color remember what was last applied, so the child and the colour are switched
 * only on a change.
 */
using vorl_anim;
using vorl_effect;

namespace obj;

/// <summary>The ring under the selected object, as large as its body and in the colour of its camp.</summary>
public class SelectionBehaviour : Component
{
    public static bool GlobalVisible = true;

    public SelectionState state;
    public ObjBehaviour target;
    public float ScaleVert = 0.8f;
    public float ScaleHorz = 1.2f;

    private AppearEffect _effect;
    private RendererColors _renderers;
    private SelectionState _state;
    private Color _color;

    public static SelectionBehaviour Create(ObjBehaviour target)
    {
        var ring = GameResPool.instance.GetAnimEffect("select_ring").Copy().AddComponent<SelectionBehaviour>();
        ring.target = target;
        return ring;
    }

    /// <summary>The diagonal of the body's box, or without <paramref name="is_vert"/> that of the ground it covers.</summary>
    public static float CalcScale(ObjBehaviour target, bool is_vert)
    {
        AnimAppear body = target.GetAppear(AppearUsage.Align);
        if (body == null)
            return 1;

        // A body of 3 by 12 by 4 gives 13 in full, and 5 once the height is set to 0.
        Vector3 size = body.GetBodySize();
        return (is_vert ? size : size with { Y = 0 }).Length();
    }

    public static Color GetEffectColor(ObjData tdata) => PluginMM.mainRole.GetCampType(tdata) switch
    {
        ObjCampType.Friend => ColorDefs.SEL_FRIEND,
        ObjCampType.Enemy => ColorDefs.SEL_ENEMY,
        _ => ColorDefs.SEL_NEUTRAL,
    };

    protected override void Created()
    {
        _effect = GetComponent<AppearEffect>();
        _renderers = GetComponent<RendererColors>();
    }

    protected override void LateTick()
    {
        bool is_shown = GlobalVisible && target != null && target.GetAppearVisible(ObjAppearFlags.Logic);
        // A hidden ring gives up its target; the return below leaves scale, state and colour as
        // they were until it shows again.
        _effect.target = is_shown ? target : null;
        if (!is_shown)
            return;

        bool is_fighter = state is SelectionState.Fighter_Preset or SelectionState.Fighter_Selected;
        // One number scales all three axes: a full diagonal of 13 gives 10.4 for a fighter, a
        // ground diagonal of 5 gives 6 otherwise.
        Transform.LocalScale = new Vector3(CalcScale(target, is_fighter) * (is_fighter ? ScaleVert : ScaleHorz));
        if (_state != state)
        {
            _state = state;
            TransformUtils.SwitchChild(Transform, "state_", state.ToString().ToLowerInvariant());
        }

        // Asked in each tick, so a change of camp shows without a new selection. For other states
        // the colour is left alone.
        if (is_fighter && GetEffectColor(target.Data) is var color && color != _color)
        {
            _color = color;
            _renderers.SetColor(color);
        }
    }
}
