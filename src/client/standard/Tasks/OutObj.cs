/// <summary>Where a routine leaves its result, since an iterator can have no out parameter.</summary>
public sealed class OutObj<T>
{
    public T obj;
}
