/*
 * Models a doorway between two blocks. BlockBehaviour creates one for each port and calls Init;
 * LinkDoor then pairs facing ports through SetOverlap and calls SetAsMaster on one of them, once
 * the blocks stand in place. SetOpen keeps is_open on both ports, but only the master has
 * door_anim, so only there do the animation and the walk grid follow.
 */
using vorl_scene;

namespace randmap;

/// <summary>A block's door opening. Of two that face each other one is the master, which holds the door itself.</summary>
public class DoorBehaviour : Component
{
    public const string KEY_OPEN = "opening";
    public const string KEY_CLOSE = "closing";

    private static readonly Vector3 HalfDoorway = new(2.5f, 0, 0.5f);

    public BlockBehaviour block;

    /// <summary>The facing port of the next block.</summary>
    public DoorBehaviour overlap;

    public string door_name;
    public SceneObject door_go;
    public ClipPlayer door_anim;
    public Rect door_mask_rc;
    public bool is_open;
    public Renderer[] render_arr = [];
    public bool cur_visible;

    private LightmapBehaviour _lm_bhv;

    public void Init(BlockBehaviour block) => (this.block, is_open) = (block, false);

    public void SetOverlap(DoorBehaviour door) => overlap = door;

    public void SetAsMaster(SceneObject go)
    {
        door_anim = go.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        door_anim.PlayOnActivate = false;
        go.SetActive(true);
        // UpdateDoorMask adds and removes the door's temporary block under this name, so it must
        // stay the same while the door exists.
        door_name = string.Format("{0}-{1}", block.Name, Name);
        door_go = go;
        door_mask_rc = CalcDoorMaskRect();

        render_arr = [.. go.GetComponentsInChildren<Renderer>()];
        // Starting from true makes the next call see a change and switch the renderers off.
        // _lm_bhv is still null in that call and is skipped.
        cur_visible = true;
        SetVisible(false, false);
        _lm_bhv = SceneObject.AddComponent<LightmapBehaviour>();
        _lm_bhv.Init(true, block.map.real_light);
    }

    public Rect CalcDoorMaskRect()
    {
        // A turn can swap which corner is lower, hence the minima and maxima below: the area is 5
        // by 1 unturned, and 1 by 5 after a quarter turn.
        Vector3 one = Transform.TransformPoint(-HalfDoorway);
        Vector3 other = Transform.TransformPoint(HalfDoorway);
        return Rect.FromEdges(Math.Min(one.X, other.X), Math.Min(one.Z, other.Z), Math.Max(one.X, other.X), Math.Max(one.Z, other.Z));
    }

    public void SetVisible(bool visible, bool is_lm_visible)
    {
        if (visible != cur_visible)
        {
            cur_visible = visible;
            Array.ForEach(render_arr, renderer => renderer.Enabled = visible);
        }

        _lm_bhv?.SetVisible(is_lm_visible || block.LightmapVisible || overlap is { block.LightmapVisible: true });
    }

    public void SetOpen(bool is_open, bool play_anim)
    {
        this.is_open = is_open;
        UpdateDoorStatus(play_anim);
    }

    /// <summary>Shows the door as it is, by its animation or at once, and lets the walk grid follow.</summary>
    public void UpdateDoorStatus(bool play_anim)
    {
        if (door_anim == null)
            return;

        if (GetAnimState(is_open) is { } state)
        {
            // Time 1 starts the clip at its end, so the door takes its final pose at once.
            state.NormalisedTime = play_anim ? 0 : 1;
            door_anim.Play(state.Name);
        }

        RandmapHelper.UpdateDoorMask(this);
    }

    public ClipState GetAnimState(bool is_open)
    {
        ClipState found = door_anim.States.FirstOrDefault(state => state.Name.EndsWithEx(is_open ? KEY_OPEN : KEY_CLOSE));
        if (found == null)
            Log.LogError("GetAnimState, cant find state! anim:{0}, is_open:{1}", door_anim, is_open);
        return found;
    }
}
