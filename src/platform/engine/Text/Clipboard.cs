namespace Vorl.Engine;

/// <summary>The system's clipboard, as the program that hosts the engine supplies it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>Text to copy and paste. Without a device it is shared only within the process.</summary>
public static class Clipboard
{
    public static IClipboard Device { get; set; } = new PrivateClipboard();

    public static string Text
    {
        get => Device.Text;
        set => Device.Text = value ?? "";
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
