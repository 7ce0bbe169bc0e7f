/// <summary>A serialised text with the engine objects that it refers to by index.</summary>
[Serializable]
public class DataContainer2
{
    public string str;
    public EngineObject[] objs;
}
