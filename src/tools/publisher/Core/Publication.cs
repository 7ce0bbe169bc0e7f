using System.Diagnostics;
using Job = System.Threading.Tasks.Task;

namespace Vorl.Publisher;

/// <param name="Redone">The steps that ran; the others were up to date.</param>
/// <param name="Errors">With any, the lists and "config.txt" still describe the last good publication.</param>
public sealed record PublishResult(IReadOnlyList<string> Redone, IReadOnlyList<ContentError> Errors)
{
    public bool Succeeded => Errors.Count == 0;

    public void ThrowIfFailed()
    {
        if (!Succeeded)
            throw new InvalidDataException("The content has faults:\n" + string.Join('\n', Errors));
    }
}

/// <summary>
/// Turns a content folder into what a content server holds (see <see cref="ContentLayout"/>), redoing only the steps whose sources
/// or code have changed. Several processes may publish into one folder: they take turns, and the later ones find nothing to do.
/// </summary>
public sealed class Publication(string contentFolder, string outputFolder)
{
    // Most steps call the client's libraries, whose pools and caches are for one thread at a time.
    private static readonly Lock OneAtATime = new();

    public IReadOnlyList<PublishStep> Steps { get; init; } = PublishStep.FindAll<PublishStep>();

    public bool Force { get; init; }

    /// <summary>Hears a line for each step that ran.</summary>
    public Action<string>? Log { get; init; }

    public PublishResult Run()
    {
        using Lock.Scope alone = OneAtATime.EnterScope();
        using var output = new OutputFolder(outputFolder);
        var sources = new SourceFolder(contentFolder);

        List<PublishStep> stale =
            [.. Steps.Where(step => Force || !IsCurrent(output.Ledger.Steps.GetValueOrDefault(step.Name), sources, output))];
        Dictionary<PublishStep, Task<Outcome>> alongside = stale.Where(step => step.RunsAlongside).ToDictionary(
            step => step, step => Job.Factory.StartNew(() => Redo(step, sources, output), TaskCreationOptions.LongRunning));
        Dictionary<PublishStep, Outcome> inTurn =
            stale.Except(alongside.Keys).ToDictionary(step => step, step => Redo(step, sources, output));
        List<ContentError> errors =
            [.. stale.SelectMany(step => Note(inTurn.GetValueOrDefault(step) ?? alongside[step].Result, output.Ledger))];
        if (errors.Count == 0)
            errors.AddRange(Complete(sources, output));
        return new PublishResult([.. stale.Select(step => step.Name)], errors);
    }

    private static bool IsCurrent(StepRecord? record, SourceFolder sources, OutputFolder output) =>
        record?.Code == Fingerprint.Code
        && record.Inputs.TrueForAll(input => sources.Observe(input.Path, input.Pattern) == input)
        && record.Outputs.TrueForAll(output.Holds);

    private static Outcome Redo(PublishStep step, SourceFolder sources, OutputFolder output)
    {
        long start = Stopwatch.GetTimestamp();
        List<StepOutput> made = [];
        var context = new StepContext(sources, (file, bytes) =>
        {
            made.Add(file);
            output.Write(file.Location, bytes);
        });

        try
        {
            step.Run(context);
        }
        catch (Exception failure)
        {
            context.Errors.Add((failure as ContentException)?.Error ?? new ContentError(step.Name, 0, failure.ToString()));
        }

        var record = new StepRecord(Fingerprint.Code, [.. context.Inputs], made);
        return new Outcome(step.Name, record, context.Errors, Stopwatch.GetElapsedTime(start));
    }

    private List<ContentError> Note(Outcome outcome, Ledger ledger)
    {
        if (outcome.Errors.Count == 0)
            ledger.Steps[outcome.Step] = outcome.Record;
        else
            ledger.Steps.Remove(outcome.Step);

        List<StepOutput> made = outcome.Record.Outputs;
        Log?.Invoke($"{outcome.Step}: {made.Count} files, {made.Sum(file => file.Size) / 1024} KB, {outcome.Taken.TotalSeconds:0.0} s");
        return outcome.Errors;
    }

    private List<ContentError> Complete(SourceFolder sources, OutputFolder output)
    {
        List<(string Step, StepOutput Output)> files =
            [.. Steps.SelectMany(step => output.Ledger.Steps[step.Name].Outputs, (step, file) => (step.Name, file))];
        var catalogue = new Catalogue(files);
        List<ContentError> clashes = [.. catalogue.FindClashes()];
        if (clashes.Count > 0)
            return clashes;

        OrderedDictionary<string, byte[]> lists = catalogue.Make(sources.Find(ContentLayout.Config));
        foreach ((string location, byte[] bytes) in lists)
            output.Write(location, bytes);
        output.RemoveAllBut(files.Select(file => file.Output.Location).Concat(lists.Keys));
        return [];
    }

    private sealed record Outcome(string Step, StepRecord Record, List<ContentError> Errors, TimeSpan Taken);
}
