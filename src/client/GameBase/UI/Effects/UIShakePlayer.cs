/*
 * Moves the node by noise in each LateTick until the duration has passed, then disables itself,
 * and Deactivated puts the node back.
 */
namespace mygui;

/// <summary>Shakes its node for a while, and puts it back.</summary>
public sealed class UIShakePlayer : Component
{
    /// <summary>The amplitude, in the units of the node's rect.</summary>
    public float value = 30;

    public float speed = 30;
    public float duration = 1;

    private RectTransform _rt;
    private Vector2 _pos;
    private float _seed;
    private float _time_start;

    public void StartPlay()
    {
        // Set here too, as a running shake is not activated again: with a duration of 1, a second
        // call after 0.6 makes it end at 1.6.
        _time_start = AppTime.time;
        Enabled = true;
    }

    protected override void Created()
    {
        _rt = SceneObject.RectTransform;
        // Read once, at creation: a position given to the node later is lost when a shake ends.
        _pos = _rt.AnchoredPosition;
        _seed = Dice.Value;
    }

    protected override void Activated() => _time_start = AppTime.time;

    protected override void LateTick()
    {
        if (AppTime.time < _time_start + duration)
        {
            _rt.AnchoredPosition = MathUtils.PerlinNoise(_seed, speed).XY * value;
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void Deactivated() => _rt.AnchoredPosition = _pos;
}
