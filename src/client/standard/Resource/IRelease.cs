/// <summary>Something that holds resources and gives them back when told.</summary>
public interface IRelease
{
    void Release();
}
