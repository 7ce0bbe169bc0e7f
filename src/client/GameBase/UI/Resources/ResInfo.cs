using fast_ui;
using resource;

namespace mygui;

/// <summary>Gives a loaded item to a graphic that was waiting for it.</summary>
public delegate void ResLoadCallback(string id, Graphic comp, DownloadItem2 item);

/// <summary>One texture that a logic has asked for, and the graphics that wait for it.</summary>
internal sealed record ResInfo(string name, DownloadItem2 item, ResLoadCallback cb)
{
    public List<Graphic> comps { get; } = [];
}
