/// <summary>An object that tears itself down, in place of the engine's destruction.</summary>
public interface IDestroy
{
    void Destroy();
}
