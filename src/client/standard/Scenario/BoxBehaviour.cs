/*
 * FixedTick empties the current list and the touch callbacks fill it again, while entered
 * colliders pile up until a caller clears them. Both getters return the live lists, so copy one to
 * keep its contents.
 */
namespace scenario;

/// <summary>A trigger box: collects the colliders that are inside it in each physics step.</summary>
public sealed class BoxBehaviour : ScenarioBehaviour, ITriggerListener
{
    private readonly List<Collider> _list = [];
    private readonly List<Collider> _list_enter = [];
    private Collider _collider;

    public bool HasUpdate { get; private set; }

    public Collider Collider => _collider != null ? _collider : _collider = GetComponent<Collider>();

    public List<Collider> GetCurrentList() => _list;

    public List<Collider> GetEnterList() => _list_enter;

    public void ClearEnterList() => _list_enter.Clear();

    void ITriggerListener.OnTriggerEntered(Collider other) => _list_enter.Add(other);

    void ITriggerListener.OnTriggerTouching(Collider other) => _list.Add(other);

    protected override void FixedTick()
    {
        _list.Clear();
        // Stays true from the first physics tick on.
        HasUpdate = true;
    }
}
