/*
 * Draws the requested templates to PNG files. The options set up one Easel, whose Draw turns each
 * id into names with pictures, and Save writes them while the loop runs, so what was saved before
 * a fault stays on disk. A ContentException prints its error and gives exit code 1.
 */
using System.CommandLine;
using Vorl.Preview;
using Vorl.Publisher;
using Vorl.Publisher.Ui;

var ids = new Argument<string[]>("ids") { Description = "Templates (mail/mail_panel), folders of them (mail), or atlases (art/common)." };
var show = new Option<string[]>("--show") { Description = "A hidden node to show, or a toggle to switch on." };
var hide = new Option<string[]>("--hide") { Description = "A node to hide." };
var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 };
var height = new Option<int>("--height") { DefaultValueFactory = _ => 720 };

var command = new RootCommand("Draws UI templates, without the game, into artifacts/previews.") { ids, show, hide, width, height };
command.SetAction(arguments =>
{
    try
    {
        using var easel = new Easel(UiLibrary.Open(Checkout.Content), arguments.GetValue(width), arguments.GetValue(height))
        {
            Shown = arguments.GetValue(show) ?? [],
            Hidden = arguments.GetValue(hide) ?? [],
        };
        foreach ((string id, Texture picture) in arguments.GetRequiredValue(ids).SelectMany(easel.Draw))
            Save(id, picture);
        return 0;
    }
    catch (ContentException fault)
    {
        Console.Error.WriteLine(fault.Error);
        return 1;
    }
});
return command.Parse(args).Invoke();

static void Save(string id, Texture picture)
{
    DirectoryInfo folder = Directory.CreateDirectory(Path.Combine(Checkout.Root, "artifacts", "previews"));
    // Only the last part of the id names the file: mail/mail_panel becomes mail_panel.png.
    string path = Path.Combine(folder.FullName, Path.GetFileName(id) + ".png");
    File.WriteAllBytes(path, ImageFile.EncodePng(picture));
    Console.WriteLine(path);
}
