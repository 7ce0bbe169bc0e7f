using mygui;

namespace Vorl.Tests;

// Each panel and scene is drawn once, when it has settled. No other frame is drawn, nor are the previews of models in panels.
public abstract partial class Playthrough
{
    private const int SettleFrames = 18;

    // Set by a run of many playthroughs side by side to a folder of its own, empty at its start. A panel or scene that one of them
    // has drawn by itself is not drawn again by the others: the HUD of every log-in came out once a playthrough, each picture a
    // frame drawn whole by the software rasteriser and a PNG made of it, and only one of them stayed.
    private const string PicturedVariable = "PLAYTHROUGH_PICTURED";

    private static readonly string PicturedFolder = Environment.GetEnvironmentVariable(PicturedVariable);

    // For each picture not yet taken, the frames for which its subject has been in plain view.
    private readonly Dictionary<string, int> inView = [];
    private readonly HashSet<string> taken = [];

    /// <summary>Whether panels and scenes are drawn to artifacts/screens by themselves.</summary>
    protected bool TakesPictures { get; set; } = true;

    /// <summary>
    /// Whether the steps read back what the cameras of the panels' previews draw. Left off, those cameras draw, as the screen does,
    /// only in the frames that become pictures, and a preview read back fails but through <see cref="Screen.PixelsOf"/>.
    /// </summary>
    protected bool ReadsPreviews { get; set; }

    /// <summary>Draws the next frame, and with a name saves it as artifacts/screens/NAME.png. No automatic picture replaces it.</summary>
    protected Picture TakePicture(string name = null)
    {
        taken.Add(name);
        if (name != null)
            File.WriteAllText(PosedMark(name), "");
        return pictures.Take(name);
    }

    // A file, because playthroughs are processes of their own, and any of them may pass the same panel later, at a worse moment.
    private static string PosedMark(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Repo.Artifacts, "posed")).FullName, name);

    // A picture that a test posed under the name is kept, and the frame that would have replaced it is left undrawn, as the others are;
    // so is one that another playthrough of the run has drawn by itself, or is drawing.
    private void TakeAutomaticPicture(string name)
    {
        if (File.Exists(PosedMark(name)) || !ClaimForThisRun(name))
            RunFrame();
        else
            pictures.Take(name);
    }

    /// <summary>
    /// Whether this playthrough is the first of the run to draw the picture. The playthroughs that start together come to the HUD
    /// at about the same moment, so the first one claims it before drawing.
    /// </summary>
    private static bool ClaimForThisRun(string name)
    {
        if (PicturedFolder == null)
            return true;

        try
        {
            using var claim = new FileStream(Path.Combine(Directory.CreateDirectory(PicturedFolder).FullName, name), FileMode.CreateNew);
            return true;
        }
        catch (IOException) when (File.Exists(Path.Combine(PicturedFolder, name)))
        {
            return false;
        }
    }

    private static IEnumerable<string> Subjects()
    {
        IEnumerable<string> panels = Screen.Uncovered().Select(panel => panel.GetType().Name);
        return IsInWorld && !UIManager.HideScene ? panels.Append($"scene_{SceneId}") : panels;
    }

    // Most frames show only what has been drawn already, and need not look for what covers the middle of the screen.
    private bool MayShowSomethingNew() =>
        Screen.Shown().Any(panel => !taken.Contains(panel.GetType().Name))
        || (IsInWorld && !UIManager.HideScene && !taken.Contains($"scene_{SceneId}"));

    private string NextPicture()
    {
        string[] subjects = TakesPictures && MayShowSomethingNew() ? [.. Subjects().Where(name => !taken.Contains(name)).Distinct()] : [];
        foreach (string gone in inView.Keys.Except(subjects).ToArray())
            inView.Remove(gone);
        foreach (string name in subjects)
            inView[name] = inView.GetValueOrDefault(name) + 1;

        string due = subjects.FirstOrDefault(name => inView[name] >= SettleFrames);
        taken.Add(due);
        return due;
    }

    /// <summary>Gives what has just opened its time, before the player moves on.</summary>
    private void TakeDuePictures()
    {
        for (int left = 3 * SettleFrames; left > 0 && TakesPictures && Subjects().Any(name => !taken.Contains(name)); left--)
            Frame();
    }
}
