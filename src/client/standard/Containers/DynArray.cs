/// <summary>An array that grows on request, straight to the power of two that is needed.</summary>
public sealed class DynArray<T>
{
    private T[] _array = new T[32];

    public T[] Array => _array;

    public int MaxLength => _array.Length;

    public void Grow(int min_size)
    {
        if (min_size > _array.Length)
            System.Array.Resize(ref _array, (int)BitOperations.RoundUpToPowerOf2((uint)min_size));
    }
}
