/// <summary>An object that describes itself when pools or object graphs are dumped.</summary>
public interface IDumpable
{
    void Dump(EditorLog log);
}
