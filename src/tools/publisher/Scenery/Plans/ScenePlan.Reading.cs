/*
 * Builds a ScenePlan from its description, one command per line. Read offers each command to
 * ReadSetting, ReadLand and ReadContents in turn, and the one that knows it takes its words from
 * the PlanLine and stores the result in the plan. Words are used up as they are read, so the order
 * of the reading calls is the syntax of the description.
 */
using Vorl.Engine;
using entity;

namespace Vorl.Publisher.Scenery;

public sealed partial class ScenePlan
{
    private const float DefaultClearing = 4;

    public static ScenePlan Read(SourceFile file)
    {
        var plan = new ScenePlan(file.Name);
        // Blank lines fail the pattern too, having no first character. A # further along a line is
        // an ordinary word.
        foreach ((int number, string text) in file.Lines.Where(line => line.Text.Trim() is [not '#', ..]))
        {
            var line = new PlanLine(file, number, text);
            string command = line.Word();
            // A reader that returns false must not have taken any words, or the next one would
            // start in the middle of the line.
            if (!plan.ReadSetting(command, line) && !plan.ReadLand(command, line) && !plan.ReadContents(command, line))
                throw line.Fault($"unknown command \"{command}\"");
            if (line.HasMore)
                throw line.Fault($"\"{line.Word()}\" is one word too many");
        }

        // Id is still 0 if no "scene" line was read, so a scene's number has to be 1 or more.
        return plan.Id > 0 && plan.Places.ContainsKey("start")
            ? plan
            : throw file.Fault(1, "a scene needs its \"scene\" line and a place \"start\"");
    }

    private bool ReadSetting(string command, PlanLine line)
    {
        switch (command)
        {
            case "scene":
                (Id, Sort, Columns["title"]) = ((int)line.Number(), (int)line.Number(), line.Word());
                return true;
            case "columns":
                // The index is evaluated before the value, so words pair up as name, value; an odd
                // word at the end is a fault.
                while (line.HasMore)
                    Columns[line.Word()] = line.Word();
                return true;
            case "vault":
                // The assignment yields true, which also tells Read that the command was known.
                return IsVault = true;
            case "colors":
                while (line.HasMore)
                    Palette[line.Choice<Tone>()] = line.Color();
                return true;
            case "sun":
                (float heading, float elevation) = (line.Number(), line.Number());
                Sun = Quaternion.FromEuler(-elevation, heading, 0) * Vector3.Forward;
                return true;
            case "fog":
                Fog = (line.Number(), line.Number());
                return true;
            default:
                return false;
        }
    }

    private bool ReadLand(string command, PlanLine line)
    {
        switch (command)
        {
            // Repeating a command adds another area to the same set, so a valley can be made of
            // several shapes.
            case "valley" or "water" or "track" or "paving":
                (command switch { "valley" => Valley, "water" => Waters, "track" => Tracks, _ => Pavings }).Add(ReadArea(line));
                return true;
            case "relief":
                Relief = (line.Number(), line.Number());
                return true;
            case "hill":
                // In "hill 40,60 12 5" the radius is 12 and the top 5. Terrain reaches that full
                // height about 2.4 m from the centre.
                Hills.Add((ReadDisc(line), line.Number()));
                return true;
            case "beach":
                Beach = line.Number();
                return true;
            case "crop":
                // Centre, size and heading, with the size written like a position: "8,5".
                Crops.Add(new Plot(line.Point(), line.Point(), line.Number()));
                return true;
            case "deck":
                Decks.Add((Plot.Between(line.Point(), line.Point(), line.Number()), line.Number()));
                return true;
            default:
                return false;
        }
    }

    private bool ReadContents(string command, PlanLine line)
    {
        switch (command)
        {
            case "prop":
                // Heading and scale may be left out, but a scale can only follow a heading.
                Props.Add(new PropSpot(line.Prop(), line.Point(), line.Number(0), line.Number(1)));
                return true;
            case "row":
                AddRow(line.Prop(), line.Number(), line.Points());
                return true;
            case "scatter":
                // Without a disc, Landscape strews the props along the valley's rim instead.
                Scatters.Add(new Scatter(line.Prop(), (int)line.Number(), line.HasMore ? ReadDisc(line) : null));
                return true;
            case "motes":
                Motes.Add((ReadDisc(line), line.Color()));
                return true;
            case "place":
                ReadPlace(line);
                return true;
            case "transfer":
                Transfers.Add(new Transfer(ReadPlace(line), TransferDotDefs.SORT_ID_NORMAL, line.Word(), ""));
                return true;
            case "gate":
                ReadGate(line);
                return true;
            default:
                return false;
        }
    }

    private static Disc ReadDisc(PlanLine line) => new(line.Point(), line.Number());

    // A gate may lead somewhere, as a shadow boss's does; most only open a panel.
    private void ReadGate(PlanLine line)
    {
        Place place = ReadPlace(line);
        int sort = (int)line.Number();
        string title = line.Word();
        // The title comes before the destination in the line, but Transfer takes it last.
        Transfers.Add(new Transfer(place, sort, line.HasMore ? line.Word() : "", title));
    }

    /// <summary>
    /// Points takes the rest of the line, so a ribbon's width has to be read before it.
    /// </summary>
    private static IArea ReadArea(PlanLine line) => line.Word() switch
    {
        "disc" => ReadDisc(line),
        "outline" => new Outline(line.Points()),
        "ribbon" => new Ribbon(width: line.Number(), points: line.Points()),
        _ => throw line.Fault("an area is a disc, an outline or a ribbon"),
    };

    private Place ReadPlace(PlanLine line)
    {
        // Heading and clearing are optional only at the end of a line. For a transfer or a gate
        // they must be written out, or the words that follow would be read in their stead. The
        // line is kept so that later faults can point to it.
        var place = new Place(line.Word(), line.Point(), line.Number(0), line.Number(DefaultClearing), line);
        return Places.TryAdd(place.Name, place) ? place : throw line.Fault($"there is already a place \"{place.Name}\"");
    }

    /// <summary>Props end to end along straight legs, each turned along its leg.</summary>
    private void AddRow(PropKind kind, float spacing, Vector2[] corners)
    {
        // Three corners make two legs. Two equal corners give a count of 0 and so no props.
        foreach ((Vector2 from, Vector2 to) in corners.Zip(corners.Skip(1)))
        {
            // Rounding up closes gaps: a leg of 10 m at spacing 4 gets 3 props, centred at 1.67, 5
            // and 8.33 m. A spacing below 1 counts as 1, which also keeps 0 from dividing.
            int count = Maths.CeilToInt(Vector2.Distance(from, to) / MathF.Max(spacing, 1));
            for (int i = 0; i < count; i++)
                Props.Add(new PropSpot(kind, Maths.Lerp(from, to, (i + 0.5f) / count), Plot.HeadingOf(to - from), 1));
        }
    }
}
