/*
 * Turns the command line into LaunchOptions for Launcher.Run, whose result becomes the exit code,
 * unless CrashWatch.Watch yields a code first, which ends this process before any option is
 * parsed.
 */
using System.CommandLine;
using Vorl.Desktop;

if (CrashWatch.Watch(args) is { } watchedExit)
    return watchedExit;

var server = new Option<Uri?>("--server")
{
    Description = "Play on this platform server instead of a local sandbox.",
    HelpName = "URL",
    CustomParser = result =>
    {
        // The scheme test also catches a forgotten one: "localhost:80" parses as absolute, with
        // "localhost" as its scheme.
        if (Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")
            return address;

        // Without this error, the null below would pass for no server and start the sandbox.
        result.AddError("--server needs an address that starts with http:// or https://.");
        return null;
    },
};
var data = new Option<string?>("--data") { Description = "Keep downloads, settings and characters in this folder.", HelpName = "DIR" };

var command = new RootCommand("Vorl, a 3D fantasy online role-playing game.") { server, data };
command.SetAction(arguments => Launcher.Run(new LaunchOptions(arguments.GetValue(server), arguments.GetValue(data))));

// The game ends itself on a signal, after saving.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
