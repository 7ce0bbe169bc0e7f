/*
 * Turns the command line into SandboxOptions, then builds a World from them, starts it and runs it
 * until its loop stops. Where the parent holds the start back, one line is read from the input
 * first, and afterwards the same input goes to ParentLink. Console output is split before anything
 * is logged: the parent keeps the real standard output and other printing goes to the error
 * stream.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Vorl.Sandbox;

var content = new Option<DirectoryInfo>("--content") { Description = "The published content.", Required = true };
var data = new Option<DirectoryInfo>("--data") { Description = "Where characters and the log are kept.", Required = true };
var port = new Option<int>("--port") { Description = "The platform server's port. By default a free one." };
var proxyPort = new Option<int>("--proxy-port") { Description = "The game proxy's port. By default a free one." };
var driven = new Option<bool>("--driven") { Description = "The clock moves only when the parent says \"step\"." };
var date = new Option<DateTime?>("--date") { Description = "Where a driven calendar starts, in UTC." };
var held = new Option<bool>("--held") { Description = "Wait for a line of input before reading the content." };

var command = new RootCommand("A local stand-in for the game's servers. It ends when its input does.")
{
    content, data, port, proxyPort, driven, date, held,
};
command.SetAction(arguments =>
{
    var options = new SandboxOptions(arguments.GetValue(content)!.FullName, arguments.GetValue(data)!.FullName)
    {
        HttpPort = arguments.GetValue(port),
        ProxyPort = arguments.GetValue(proxyPort),
        Driven = arguments.GetValue(driven),
        Date = arguments.GetValue(date) ?? SandboxOptions.UsualDate,
    };

    Vorl.Engine.WarmStart.Use(options.Data);
    // An empty line lets the start go on. Null means that the input has ended, so the sandbox
    // leaves before it opens a log or a world.
    if (arguments.GetValue(held) && Console.ReadLine() == null)
        return;

    // The standard output belongs to the parent; whatever else is printed must not get in between.
    TextWriter toParent = Console.Out;
    // The parent's writer must be taken before this call; afterwards Console.Out would be the
    // error stream.
    Console.SetOut(Console.Error);
    SandboxLog.Open(options.LogFile, error => toParent.WriteLine(ParentLink.ErrorLine(error)));

    var world = new World(options);
    world.Start();
    new ParentLink(world, Console.In, toParent).Start();

    // Asked to end, by a user's kill or a service manager, it logs everyone out and saves, as when its input ends.
    using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
    {
        // Without this the runtime would go on to end the process by itself, before the stopped
        // loop could return from Run.
        signal.Cancel = true;
        SandboxLog.Info("Terminated.");
        world.Loop.Stop();
    });
    world.Run();
});
return command.Parse(args).Invoke();
