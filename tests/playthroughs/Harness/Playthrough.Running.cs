using System.Runtime.CompilerServices;
using mygui;
using Vorl.Desktop;
using Vorl.Publisher;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests;

// Starting the game, and its time. A frame moves the client's and the sandbox's clocks alike, and only once every download, parser
// and socket has caught up, so a playthrough repeats frame for frame, on a fast machine and on a loaded one, on any day.
public abstract partial class Playthrough
{
    private const int FramesPerSecond = Clock.DefaultFrameRate;
    private const float UsualWait = 30;

    private static readonly TimeSpan WorkPatience = TimeSpan.FromMinutes(2);

    private readonly ProblemWatch problems = new();
    private readonly List<Bot> bots = [];
    private SandboxProcess sandbox;
    private Pictures pictures;
    private long frames;
    private bool killed;
    private bool isSandboxDown;

    /// <summary>Started when first asked for, so that a fault can be set up before the game starts.</summary>
    protected SandboxProcess Sandbox => sandbox ??= StartSandbox();

    /// <summary>The clock of the game and the sandbox. Made when first asked for, once this process knows which start it plays.</summary>
    private ManualTime Time => field ??= new(SandboxOptions.UsualDate.AddHours(StartNumber));

    protected SdkStandIn Sdk { get; private set; }

    /// <summary>The game's data folder.</summary>
    protected static string DataFolder => Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;

    /// <summary>The pages that the game has opened in the browser.</summary>
    protected List<Uri> OpenedPages { get; } = [];

    /// <summary>Tells whether one transfer is stalled on purpose just now, so that time does not wait for it.</summary>
    protected Func<bool> IsOneTransferStalled { get; set; } = () => false;

    /// <summary>Whether functions announce themselves as they open. Left off, a GM command that gives levels raises no popups.</summary>
    protected bool SeesAnnouncements { get; set; }

    /// <summary>
    /// Whether the tutorial guides run. Left off, no guide points, locks or covers the screen, so that a playthrough of a feature
    /// walks it as a player who has seen its guide.
    /// </summary>
    protected bool SeesGuides { get; set; }

    /// <summary>Whether the activities' pop-up pictures after log-in show; most playthroughs would only have them in the way.</summary>
    protected bool SeesPopUps { get; set; }

    private static string SandboxFolder => Path.Combine(Folder, "sandbox");

    private static string OwnContentFolder => Path.Combine(Folder, "published");

    private static string ContentFolder => Directory.Exists(OwnContentFolder) ? OwnContentFolder : Checkout.Published;

    /// <summary>
    /// Starts the game and stops before its first frame. Unless the cache is to stay as it is, everything is in it already.
    /// </summary>
    protected void Launch(bool fillCache = true)
    {
        _ = Sandbox;
        Host.DataFolder = DataFolder;
        Host.Browser = OpenedPages.Add;
        if (fillCache)
            ContentFiles.FillCache(ContentFolder, Path.Combine(DataFolder, "assets"));

        Stage.Reset(Time);
        Dice.Seed(1);
        // The game picks its picture quality, and with it what it loads and shows, by the size of the machine.
        (Device.ProcessorCount, Device.MemoryMegabytes) = (8, 16 * 1024);
        problems.Start();
        pictures = new Pictures(RunFrame);
        Graphics.SkipsUnseenTargets = !ReadsPreviews;
        Sdk = Game.Start(Sandbox.Url, ContentFolder);
    }

    /// <summary>Plays up to the login screen, with the notices closed.</summary>
    protected void ReachLogin()
    {
        if (Sdk == null)
            Launch();
        WaitFor<LoginPanel2>();
        Tap<LoginNoticePanel>("btn_close");
        WaitUntilGone<LoginNoticePanel>();
    }

    /// <summary>Plays from wherever the start-up is until the character stands in its scene.</summary>
    protected void LogIn()
    {
        bool takesPictures = TakesPictures;
        TakesPictures = false;
        if (UIManager.FindPanel<LoginPanel2>() == null || UIManager.FindPanel<LoginNoticePanel>() != null)
            ReachLogin();
        Tap("btn_enter");
        WaitUntilInWorld();
        TakesPictures = takesPictures;
    }

    protected void WaitUntilInWorld()
    {
        WaitUntil(() => IsInWorld, seconds: 60);
        WaitUntilGone<LoginPanel2>();
        if (!SeesAnnouncements)
            PluginMM.role.model.OpenNewFuncChangeEvent.RemoveLisenter(PluginMM.task_guide.ShowOpenFuncPanel);
        if (!SeesPopUps)
        {
            // Pictures that came with the scene entry may already be waiting to show.
            PluginMM.activity.model.PopActPicsUpEvent.RemoveLisenter(PluginMM.activity.OnPopActPicsUp);
            global::Task.DelayCallCancel("Task.OnPopActPicsUp");
        }
    }

    /// <summary>Runs a GM command in the sandbox, lets the client take in what follows from it, and gives its answer.</summary>
    protected string Gm(string command)
    {
        string answer = bots.Count > 0 && IsInWorld ? Sandbox.Command(command, PluginMM.role.model.role.id) : Sandbox.Command(command);
        if (Sdk == null)
            return answer;

        Sandbox.Step(0, Sockets());
        Frames(3);
        return answer;
    }

    /// <summary>
    /// Connects another player to the same server; its <c>LogIn()</c> brings it into the world. <see cref="Gm"/> stays the client's.
    /// </summary>
    protected Bot AddBot()
    {
        bots.Add(new Bot(Sandbox, account: bots.Count + 1));
        return bots[^1];
    }

    /// <summary>
    /// Lets errors, missing things, error tips ("Error tip 8002: ...") and message boxes ("Alert box: ...") whose text holds
    /// one of these pass for the rest of this start, from the client or the sandbox.
    /// </summary>
    protected void AllowError(params string[] texts) => problems.Allow(texts);

    /// <summary>As <see cref="AllowError"/>, for the client's problems, but only until the scope ends: <c>using (Allowing(...))</c>.</summary>
    protected IDisposable Allowing(params string[] texts) => problems.AllowWhile(texts);

    /// <summary>What would fail this start if it ended now, for a test of the harness itself.</summary>
    private protected List<string> UnexpectedSoFar => [.. problems.Unexpected(null)];

    /// <summary>Ends this start as a killed process does: the game is not told, and saves nothing.</summary>
    protected void Kill() => killed = true;

    protected void Frame()
    {
        if (NextPicture() is { } name)
            TakeAutomaticPicture(name);
        else
            RunFrame();
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Lets game time pass.</summary>
    protected void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <param name="seconds">Of game time.</param>
    protected void WaitUntil(
        Func<bool> condition, float seconds = UsualWait, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (long deadline = frames + (long)(seconds * FramesPerSecond); !condition(); Frame())
        {
            if (frames >= deadline)
                Assert.Fail($"Waited {seconds} s in vain for {what}");
        }
    }

    protected T WaitFor<T>(float seconds = UsualWait)
        where T : MyPanel
    {
        WaitUntil(() => UIManager.FindPanel<T>() is { has_show: true }, seconds, typeof(T).Name);
        return UIManager.FindPanel<T>();
    }

    protected void WaitUntilGone<T>(float seconds = UsualWait)
        where T : MyPanel => WaitUntil(() => UIManager.FindPanel<T>() == null, seconds, $"{typeof(T).Name} to close");

    private static long MillisecondsAt(long frame) => frame * 1000 / FramesPerSecond;

    private void RunFrame()
    {
        frames++;
        AwaitBackgroundWork();
        Time.Advance(1.0 / FramesPerSecond);
        if (PluginMM.task_guide != null)
            PluginMM.task_guide.Enabled = SeesGuides;
        Stage.RunFrame();
        problems.LookAtScreen();

        // The web servers answer before their clock moves.
        AwaitBackgroundWork();
        if (isSandboxDown)
            SandboxProcess.Pump(Sockets());
        else
            Sandbox.Step((int)(MillisecondsAt(frames) - MillisecondsAt(frames - 1)), Sockets());
        Trace();
    }

    private void AwaitBackgroundWork() => Assert.True(
        SpinWait.SpinUntil(() => BackgroundWork.Running <= (IsOneTransferStalled() ? 1 : 0), WorkPatience),
        "A download or a parser does not end.");

    private void Finish()
    {
        if (Sdk == null || killed)
            return;

        TakeDuePictures();
        Frames(3);
        Stage.NotifyQuitting();
    }

    private SandboxProcess StartSandbox()
    {
        var options = new SandboxOptions(ContentFolder, SandboxFolder) { Driven = true, Date = Time.UtcNow };

        // The sandbox appends to the log of the starts before, which this start's checks must not read.
        sandboxLogStart = File.Exists(options.LogFile) ? File.ReadAllLines(options.LogFile).Length : 0;
        var started = SandboxProcess.Start(options);
        SetUpSandbox(started.Command);
        return started;
    }

    /// <summary>
    /// Characters start past the opening story, as Warriors with their first sword, unless a playthrough says "prologue 1" or
    /// "new_career 0" (a new player's character, which chooses its career in the main line) before it logs in.
    /// </summary>
    private static void SetUpSandbox(Func<string, string> command)
    {
        command("prologue 0");
        command($"new_career {entity.CharacterDefs.CAREER_ZHANSHI}");
    }
}
