/*
 * Reads the command line, runs one Publication with it, and reports the errors on the error
 * stream. Paths not given fall back to those of the checkout.
 */
using System.CommandLine;
using Vorl.Publisher;

var content = new Option<DirectoryInfo>("--content") { Description = "The sources. By default the checkout's content folder." };
var output = new Option<DirectoryInfo>("--output") { Description = "What a content server holds. By default artifacts/content." };
var force = new Option<bool>("--force") { Description = "Redo every step, changed or not." };

var command = new RootCommand("Turns the game's content into the files that a content server holds.") { content, output, force };
command.SetAction(arguments =>
{
    PublishResult result = new Publication(
        arguments.GetValue(content)?.FullName ?? Checkout.Content,
        arguments.GetValue(output)?.FullName ?? Checkout.Published)
    {
        Force = arguments.GetValue(force),
        Log = Console.WriteLine,
    }.Run();

    foreach (ContentError error in result.Errors)
        Console.Error.WriteLine(error);
    return result.Succeeded ? 0 : 1;
});
// The action's 0 or 1 becomes the exit code. Asking for help or mistyping an option does not start
// a publication.
return command.Parse(args).Invoke();
