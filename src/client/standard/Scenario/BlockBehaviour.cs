namespace scenario;

/// <summary>A rectangle of ground: the unit square, as its object scales, turns and places it. It is measured once.</summary>
public sealed class BlockBehaviour : ScenarioBehaviour
{
    /// <summary>Used by its exact, turned shape rather than by the rectangle around it.</summary>
    public bool is_precise;

    private Rect? _block_rc;
    private List<int> _pos_list;
    private float? _block_radius;

    public Rect GetBlockRect() => _block_rc ??= ScenarioHelper.CalcuateBlockRect(Transform);

    /// <summary>The cells it covers, as x, z pairs.</summary>
    public List<int> GetPosList() => _pos_list ??= ScenarioHelper.CalculatePosList(Transform);

    public float GetBlockRaidus() => _block_radius ??= GetBlockRect().Size.Length() / 2;
}
