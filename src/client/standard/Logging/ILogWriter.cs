/// <summary>An object that can write its state into a developer trace.</summary>
public interface ILogWriter
{
    void Debug_WriteLog(EditorLog log);
}
