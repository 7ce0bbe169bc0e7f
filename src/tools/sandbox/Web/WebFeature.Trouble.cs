/*
 * Keeps faults by a piece of path, for Serve to look up after it has worked out the right answer.
 */
namespace Vorl.Sandbox;

// The ways in which real web servers make trouble, on command.
public sealed partial class WebFeature
{
    private readonly Dictionary<string, WebFault> faults = [];

    /// <summary>
    /// Using the same text again replaces its earlier fault.
    /// </summary>
    [GmCommand("web_fault",
        "spoils the answers whose path holds that text: down, html, truncate, stall, trickle (a byte a second), or the path of a file to send")]
    private void AddFault(string part, string how) => faults[part] = new WebFault(how);

    [GmCommand("web_mend", "ends all web faults")]
    private void Mend() => faults.Clear();

    /// <summary>
    /// Without a match the default pair comes back, whose value is null: no fault.
    /// </summary>
    private WebFault? FaultFor(string path) => faults.FirstOrDefault(fault => path.Contains(fault.Key)).Value;
}
