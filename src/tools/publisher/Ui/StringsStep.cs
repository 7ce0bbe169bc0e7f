namespace Vorl.Publisher.Ui;

/// <summary>Publishes the strings that code asks for, and the colour table of rich text.</summary>
public sealed class StringsStep : PublishStep
{
    public override void Run(StepContext context)
    {
        var library = new UiLibrary(context);
        StringTable strings = library.Strings;
        context.Shared.AddCompressed("lang/base_lang.txt", strings.Write(strings.Ids(isBase: true)));
        context.Private.AddCompressed("lang/lang.txt", strings.Write(strings.Ids(isBase: false)));
        context.Shared.Add("ui/ui_shared.ab", new Engine.ArchiveWriter().Add("colors.txt", library.Palette.Text));
    }
}
