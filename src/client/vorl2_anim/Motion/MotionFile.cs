/*
 * Collects names in lists whose positions become the numbers of the motion file, then writes
 * everything in one go. AddTable and AddAdjustment intern whatever they mention, so tables can
 * share actions and clips without declaring them first. Nothing is sized until ToBytes, which
 * gives each table a slot for every action known by then. The order and widths of what it writes
 * must match MotionManager.Load and ActionStatistics.Load, which read straight through with no
 * offsets to find their place.
 */
namespace vorl_anim;

/// <summary>
/// Writes "motion.bytes" from names. The members that code refers to are there from the start; actions and tools that tables and
/// adjustments mention are added as they come.
/// </summary>
public sealed class MotionFile
{
    private readonly List<string> _groups = ["none", "stand"];
    private readonly List<string> _actions = ["none", "stand_idle", "stand_walk", "stand_run"];
    private readonly List<string> _tools = ["all", "none", "g01"];
    private readonly List<string> _races = ["all", "none", "human", "mount", "acc"];
    private readonly List<string> _adjustments = ["none"];
    /// <summary>
    /// Runs parallel to _adjustments, so it starts with one empty list for "none".
    /// </summary>
    private readonly List<List<int>> _replacements = [[]];
    private readonly OrderedDictionary<string, int> _bodies = [];
    private readonly List<string> _clips = [];
    private readonly OrderedDictionary<uint, Dictionary<int, int>> _tables = [];

    public MotionFile()
    {
        foreach (string body in _races.Concat(["human_male", "human_female", "mount_ostrich"]).ToList())
            AddRace(body);
    }

    /// <summary>Declares a body kind such as "monster_slime", whose race is the word before its first "_". Returns its value.</summary>
    public int AddRace(string body)
    {
        body = body.ToLowerInvariant();
        if (_bodies.TryGetValue(body, out int value))
            return value;

        string race = body.Split('_')[0];
        // A race takes its position times 100 and a kind the next free number after it: "human" at
        // position 2 is 200, so "human_male" gets 201 and "human_female" 202.
        value = race == body ? Intern(_races, race) * RaceStatistics.value_scale : AddRace(race);
        while (_bodies.ContainsValue(value))
            value++;
        return _bodies[body] = value;
    }

    public int AddAction(string action) => Intern(_actions, action.ToLowerInvariant());

    public int AddTool(string tool) => Intern(_tools, tool.ToLowerInvariant());

    /// <summary>Adds clips by action to the table of a body kind (or a whole race) with two tools, "all" standing for any.</summary>
    public MotionFile AddTable(string body, string tool1, string tool2, params IEnumerable<(string Action, string Clip)> clips)
    {
        uint key = MotionTable.MakeKey(AddRace(body), AddTool(tool1), AddTool(tool2));
        _tables.TryAdd(key, []);
        // Clip numbers start at 1, since 0 in a slot means no clip; a later clip for the same
        // action and key replaces the earlier one.
        foreach (var (action, clip) in clips)
            _tables[key][AddAction(action)] = Intern(_clips, clip) + 1;
        return this;
    }

    public MotionFile AddAdjustment(string name, params IEnumerable<(string Action, string Replacement)> pairs)
    {
        int index = Intern(_adjustments, name.ToLowerInvariant());
        // A new name's index equals the old count, so its list is added here; a known name gets
        // its pairs appended, and AdjustAction takes the first match.
        if (index == _replacements.Count)
            _replacements.Add([]);
        foreach (var (action, replacement) in pairs)
            _replacements[index].AddRange([AddAction(action), AddAction(replacement)]);
        return this;
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        WriteTables(writer);
        WriteEnum(writer, nameof(ActionType), [.. _groups.Index()]);
        WriteEnum(writer, nameof(ActionTypeDetail), [.. _actions.Index()]);
        WriteEnum(writer, nameof(ActionAdjustType), [.. _adjustments.Index()]);
        WriteEnum(writer, nameof(RaceType), [.. _races.Index()]);
        WriteEnum(writer, nameof(RaceTypeDetail), [.. _bodies.Select(body => (body.Value, body.Key))]);
        WriteEnum(writer, nameof(ToolType), [.. _tools.Index()]);

        // The two statistics that only art tools read stay empty.
        WriteNumbers(writer, 0, 0, _replacements.Count);
        // The count is of numbers, not pairs: a single replacement is written as 2, action,
        // replacement.
        foreach (var pairs in _replacements)
            WriteNumbers(writer, [pairs.Count, .. pairs]);
        return bytes.ToArray();
    }

    private void WriteTables(BinaryWriter writer)
    {
        WriteNumbers(writer, _actions.Count, _clips.Count);
        _clips.ForEach(writer.Write);
        WriteNumbers(writer, _tables.Count);
        foreach (var (key, clips) in _tables)
        {
            writer.Write(key);
            // Slots go by action number, with 0 where the table has no clip: with four actions and
            // clip 1 for "stand_walk", the row is 0, 0, 1, 0.
            WriteNumbers(writer, [.. Enumerable.Range(0, _actions.Count).Select(action => clips.GetValueOrDefault(action))]);
        }
    }

    private static void WriteEnum(BinaryWriter writer, string type, List<(int Value, string Name)> members)
    {
        writer.Write(type);
        WriteNumbers(writer, members.Count);
        foreach (var (value, name) in members)
        {
            WriteNumbers(writer, value);
            writer.Write(name);
        }
    }

    private static void WriteNumbers(BinaryWriter writer, params ReadOnlySpan<int> numbers)
    {
        // Values are stored in 16 bits; checked makes one below 0 or above 65535 throw instead of
        // wrapping.
        foreach (int number in numbers)
            writer.Write(checked((ushort)number));
    }

    private static int Intern(List<string> names, string name)
    {
        if (!names.Contains(name))
            names.Add(name);
        return names.IndexOf(name);
    }
}
