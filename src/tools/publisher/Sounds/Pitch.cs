using System.Text.RegularExpressions;
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Sounds;

/// <summary>Reads notes and chords. A note is a letter, "s" or "b" for sharp or flat, and an octave: C4 is middle C.</summary>
internal static partial class Pitch
{
    private const int Octave = 12;
    private const string Scale = "C D EF G A B";

    [GeneratedRegex("^([A-G])([sb]?)([0-9m]?)$")]
    private static partial Regex Name { get; }

    /// <summary>A note's name, or a number of hertz.</summary>
    public static float Of(Statement line, string text) =>
        Name.Match(text) is { Success: true } note && int.TryParse(note.Groups[3].Value, out int octave)
            ? Hertz(Semitone(note), octave)
            : line.ToNumbers(text)[0];

    /// <summary>The root, third and fifth of a chord such as "G" or "Em", and the same again an octave higher.</summary>
    public static float[] OfChord(Statement line, string text, int octave)
    {
        if (Name.Match(text) is not { Success: true } chord)
        {
            throw line.Fault($"\"{text}\" is no chord");
        }

        // Chords above F are taken from below, so that the accompaniment stays in one register.
        int root = Semitone(chord) > Scale.IndexOf('F') ? Semitone(chord) - Octave : Semitone(chord);
        int[] triad = [0, chord.Groups[3].Value == "m" ? 3 : 4, 7];
        return [.. triad.Concat(triad.Select(step => step + Octave)).Select(step => Hertz(root + step, octave))];
    }

    /// <summary>The pitch at a share of the way through a list of them.</summary>
    public static float Glide(float[] pitches, float share)
    {
        float place = Maths.Clamp01(share) * (pitches.Length - 1);
        int index = (int)place;
        float from = pitches[index];
        return index == pitches.Length - 1 ? from : from * MathF.Pow(pitches[index + 1] / from, place - index);
    }

    private static int Semitone(Match name) =>
        Scale.IndexOf(name.Groups[1].Value[0]) + name.Groups[2].Value switch { "s" => 1, "b" => -1, _ => 0 };

    private static float Hertz(int semitone, int octave) =>
        440 * MathF.Pow(2, octave - 4 + (float)(semitone - Scale.IndexOf('A')) / Octave);
}
