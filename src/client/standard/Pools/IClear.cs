/// <summary>An object that can go back to its empty state. A pool does that to it on release.</summary>
public interface IClear
{
    void Clear();
}
