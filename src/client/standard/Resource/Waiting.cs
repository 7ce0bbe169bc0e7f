namespace resource;

/// <summary>A wish to be called when a loading ends, with room for the caller's own data.</summary>
public class Waiting
{
    public ILoading loading;
    public object data0;
    public object data1;
    public object data2;
    public object data3;
    public Action<Waiting> callback;
}
