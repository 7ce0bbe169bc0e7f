using Vorl.Publisher;

namespace Vorl.Desktop;

/// <summary>
/// Fills the window while the <see cref="Backstage"/> works, which after a change takes a while, and then starts the game.
/// </summary>
internal sealed class Curtain : Component
{
    private const int LinesPerScreen = 30;

    private Backstage backstage = null!;
    private string text = "Preparing the world...";

    /// <summary>Null until the game has started.</summary>
    public SdkStandIn? Sdk { get; private set; }

    public static Curtain Show(Backstage backstage)
    {
        var curtain = new SceneObject(nameof(Curtain)).AddComponent<Curtain>();
        curtain.backstage = backstage;
        return curtain;
    }

    protected override void Tick()
    {
        if (backstage.Ready.IsCompletedSuccessfully)
        {
            Sdk = Game.Start(backstage.Ready.Result, Checkout.Published);
            Destroy(SceneObject);
        }
        else if (backstage.Ready.Exception?.GetBaseException().Message is { } problem && text != problem)
        {
            text = problem;
            Console.Error.WriteLine(problem);
        }
    }

    protected override void DrawGui() => Gui.Box(new Rect(0, 0, Display.Width, Display.Height), text, Gui.Skin.Label with
    {
        Fill = Color.FromRgb(0x141B3A),
        FontSize = Display.Height / LinesPerScreen,
        Alignment = TextAnchor.MiddleCenter,
        WordWrap = true,
    });
}
