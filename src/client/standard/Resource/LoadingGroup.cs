/*
 * Reading IsDone drives the group: it polls the items, and the read that finds them all done
 * stores the first failed item and runs the callback. Error and HasError look only at that stored
 * item, so they report nothing before then. Adding an item reopens the group, and the callback
 * runs again at the next completion.
 */
using System.Collections;

namespace resource;

/// <summary>Several loadings that count as one. They are looked at once a frame, however often the group is asked.</summary>
public class LoadingGroup<T>(Action on_done) : ILoading2, IEnumerable<T> where T : class, ILoading
{
    private const int InitialCapacity = 8;

    private readonly List<T> _list = new(InitialCapacity);
    private readonly Action _on_done = on_done;
    private int _frame = -1;
    private bool _is_done;
    private T _error;

    public virtual bool IsDone
    {
        get
        {
            // After an Add in frame 7, a group already polled in that frame answers false until
            // frame 8.
            if (_is_done || _frame == Clock.FrameCount)
                return _is_done;

            _frame = Clock.FrameCount;
            // True for an empty list, so a group without items completes on its first poll.
            _is_done = _list.TrueForAll(item => item.IsDone);
            if (_is_done)
            {
                _error = ErrorItem;
                _on_done?.Invoke();
            }
            return _is_done;
        }
    }

    public virtual string Error => _error?.Error;

    public bool HasError => _error != null;

    public T ErrorItem => _list.Find(item => item.Error != null);

    public void Add(T item)
    {
        _list.Add(item);
        _is_done = false;
    }

    public T Find(Predicate<T> match) => _list.Find(match);

    public virtual void GetProgress(ProgressInfo info)
    {
        foreach (var item in _list)
            (item as ILoading2)?.GetProgress(info);
    }

    public virtual IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
