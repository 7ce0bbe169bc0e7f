/// <summary>An object whose activity can be stopped.</summary>
public interface IStop
{
    void Stop();
}
