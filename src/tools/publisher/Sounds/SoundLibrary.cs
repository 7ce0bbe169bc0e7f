/*
 * Reads all descriptions up front but synthesises a sound only when Find first asks for it, then
 * keeps the result for later calls. Each child of a description is a layer, and the layers are
 * mixed into one recording before reverb and scaling.
 */
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Sounds;

/// <summary>The short sounds described in content/sounds, synthesised when first asked for.</summary>
internal sealed class SoundLibrary
{
    private readonly Dictionary<string, Statement> _descriptions = [];
    private readonly Dictionary<string, Sound> _made = [];

    public SoundLibrary(StepContext context)
    {
        foreach (Statement sound in context.Files("sounds", "*.txt").SelectMany(Statement.Parse))
        {
            // TryAdd both stores the description and detects a duplicate name, so it must stay
            // behind the keyword test.
            if (sound.Keyword != "sound" || !_descriptions.TryAdd(sound.Name, sound))
            {
                throw sound.Fault("expected \"sound\" and a name that no other sound has");
            }
        }
    }

    public IReadOnlyDictionary<string, Statement> Descriptions => _descriptions;

    public static Instrument InstrumentOf(Statement line, string name) =>
        Instrument.All.GetValueOrDefault(name) ?? throw line.Fault($"\"{name}\" is none of {string.Join(", ", Instrument.All.Keys)}");

    public Sound? Find(string name)
    {
        // A name without a description gives null, and nothing is stored for it.
        if (!_made.TryGetValue(name, out Sound? sound) && _descriptions.TryGetValue(name, out Statement? description))
        {
            _made[name] = sound = Synthesise(description);
        }

        return sound;
    }

    private static Sound Synthesise(Statement description)
    {
        var recording = new Recording();
        foreach (Statement layer in description.Children)
        {
            AddLayer(recording, layer);
        }

        // The reverb reads the samples recorded so far, so a layer added after it would have no
        // echo.
        recording.AddReverb(description.Number("reverb", 0));
        return recording.ToSound(description.Name, description.Number("peak", 0.7f));
    }

    /// <summary>The words after the voice are notes played one after another; a note of several pitches, "300>80", glides.</summary>
    private static void AddLayer(Recording recording, Statement layer)
    {
        (float length, float gain) = (layer.Number("for", 0.2f), layer.Number("gain", 1));
        foreach ((int index, string note) in layer.Words.Skip(1).Index())
        {
            // Without a "step" each note starts as the one before ends: with the default length of
            // 0.2 s the third starts 0.4 s after "at". A smaller step makes them overlap.
            float start = layer.Number("at", 0) + index * layer.Number("step", length);
            float[] pitches = [.. note.Split('>').Select(text => Pitch.Of(layer, text))];
            if (layer.Keyword == "noise")
            {
                recording.AddNoise(start, length, pitches, layer.Number("attack", 0.003f), gain);
            }
            else
            {
                InstrumentOf(layer, layer.Keyword).Play(recording, start, length, pitches, gain);
            }
        }
    }
}
