using mygui;
using network;

namespace Vorl.Tests;

// With PLAYTHROUGH_TRACE set to a folder, each start writes a line a frame there. Two runs must write the same: where they part,
// real time, thread order or unseeded chance has got into the game, and a playthrough may come to fail now and then.
public abstract partial class Playthrough
{
    private static readonly string TraceFolder = Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE");

    private StreamWriter trace;

    private void Trace()
    {
        if (TraceFolder == null)
            return;

        string name = string.Concat(TestName.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'));
        trace ??= File.CreateText(Path.Combine(Directory.CreateDirectory(TraceFolder).FullName, $"{name}.{StartNumber}.txt"));
        trace.WriteLine(string.Join(' ',
        [
            $"{frames} dice:{Dice.State:x} log:{problems.Log.Count}",
            .. Sockets().OfType<PackedSocket>().Select(socket => $"sent:{socket.Progress.Queued} read:{socket.Progress.Read}"),
            IsInWorld && Hero != null ? $"scene:{SceneId} at:{Hero.Data.pos}" : "",
            .. UIManager.Panels.Select(panel => panel.GetType().Name),
        ]));
    }
}
