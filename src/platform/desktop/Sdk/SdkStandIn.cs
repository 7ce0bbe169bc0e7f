using System.Globalization;
using Vorl.Sandbox;

namespace Vorl.Desktop;

/// <summary>
/// What a phone's SDK does for the game, done on a desktop: a local account, dialogs in the window, the clipboard, the exit.
/// </summary>
public sealed class SdkStandIn(string platformUrl) : INativeObject
{
    public const string AccountKey = "sdk_account";

    private const string DefaultAccount = "wanderer";

    // The crash-report service's entries: a desktop has no such service.
    private const string CrashServiceEntry = "setBugglyData";

    private const int Full = 100;

    // The levels are boxed once: the HUD asks for the battery every second.
    private static readonly object[] Levels = [.. Enumerable.Range(0, Full + 1).Select(level => (object)level)];

    // Lasts one run, so there is no secret to store.
    private readonly string token = Guid.NewGuid().ToString("N");

    private readonly SdkDialogs dialogs = SceneNodeUtils.CreateManager<SdkDialogs>();

    private PurchaseStandIn? purchases;

    /// <summary>Every call, before it is answered.</summary>
    public event Action<string, object?[]>? Called;

    /// <summary>The purchases that the game asked the store for, in order.</summary>
    public IReadOnlyList<PurchaseRequest> Purchases => Store.Requests;

    /// <summary>The game asked to be started again when it has ended.</summary>
    public bool WantsRestart { get; private set; }

    private static string Account => Preferences.GetString(AccountKey, DefaultAccount);

    private PurchaseStandIn Store => purchases ??= new PurchaseStandIn(platformUrl, dialogs);

    public object? GetField(string name) => name switch
    {
        "battery" => Levels[Device.BatteryLevel < 0 ? Full : Math.Clamp((int)(Device.BatteryLevel * Full), 0, Full)],
        "wifiStrength" => Levels[Device.HasNetwork ? Full : 0],
        _ => null,
    };

    public object? Call(string method, params object?[] args)
    {
        Called?.Invoke(method, args);
        string[] texts = [.. args.Select(argument => argument?.ToString() ?? "")];
        Act(method, texts);
        return Answer(method, texts);
    }

    /// <summary>The crash service's entries are dropped unread, unless someone listens to the calls.</summary>
    public object? CallWithText(string method, string key, ReadOnlySpan<char> text) =>
        method == CrashServiceEntry && Called is null ? null : Call(method, key, new string(text));

    /// <summary>Null for a path that leads out of the package.</summary>
    private static string? Packaged(string path) => SafeFile.IsContained(path) ? Path.Combine(Host.PackageFolder, path) : null;

    private static void OnLeaveAnswered(int button, string input) => Host.QuitRequested |= button == 0;

    private object? Answer(string method, string[] args) => method switch
    {
        "GetBuilderConfig" => BuildConfiguration(),
        "GetSystemLanguage" => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        "GetSystemLocation" or "GetAfUid" => "",
        "GetTextFromClipboard" => Clipboard.Text,
        "getConfigValueWithPrefix" => args is ["sohotload"] ? "true" : "",
        "IsAssertExit" => File.Exists(Packaged(args[0])),
        "getBytes" => Packaged(args[0]) is { } file && File.Exists(file) ? File.ReadAllBytes(file) : null,
        _ => null,
    };

    // What only feeds a publisher's statistics or crash service is dropped.
    private void Act(string method, string[] args)
    {
        switch (method)
        {
            case "Login":
                SignIn(Account);
                break;
            case "Relogin":
                dialogs.Show(new("Account", "Play as:", ["Sign in", "Cancel"], OnAccountChosen) { Input = Account, BackButton = 1 });
                break;
            case "ShowDialog":
                dialogs.Show(new(args[0], args[1], args[2..], (button, _) => NativeSide.SendMessage("OnDialogResult", $"{button}")));
                break;
            case "ShowQuitDialog" when dialogs.IsOpen:
                // The game asks for it when the back key found nothing of its own to close.
                dialogs.PressBack();
                break;
            case "ShowQuitDialog":
                dialogs.Show(new("", "Leave the game?", ["Leave", "Stay"], OnLeaveAnswered) { BackButton = 1 });
                break;
            case "ShowHelp":
                Tell("Help", "The left mouse button is your finger, the wheel zooms the world and scrolls lists, and Escape closes most windows.");
                break;
            case "ShowBindAccount":
                Tell("Link", $"The account \"{Account}\" lives on this computer alone: there is nothing to link.");
                break;
            case "Purchase":
                Store.Ask(args);
                break;
            case "copyToClipboard":
                Clipboard.Text = args[0];
                break;
            case "Restart" or "Exit":
                WantsRestart = method == "Restart";
                Host.Quit();
                break;
        }
    }

    private void Tell(string title, string text) => dialogs.Show(new(title, text, ["OK"], (_, _) => { }) { BackButton = 0 });

    private void OnAccountChosen(int button, string input)
    {
        // A comma would split the answer that carries the name.
        string account = input.Replace(',', ' ').Trim();
        if (button != 0 || account == "")
            return;

        Preferences.Set(AccountKey, account);
        SignIn(account);
    }

    private void SignIn(string account) => NativeSide.SendMessage("OnLoginSuccess", $"{token},{account},{WebFeature.PlayerIdOf(account)}");

    private string BuildConfiguration() => myjson.StandardJson.Encode(new
    {
        area_id = "cn",
        lang_id = "en",
        BuilderConfig.app_id_prefix,
        ly_name = "desktop",
        BuilderConfig.local_version,
        full_app_quality = 0,
        server_url = platformUrl,
        is_auto_lang = 0,
        BuilderConfig.so_vercode,
    });
}
