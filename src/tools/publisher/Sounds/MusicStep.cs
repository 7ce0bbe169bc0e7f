/*
 * Turns each score into one sound and one archive. A Performance holds the recording and timing of
 * a single tune: Record walks the bars in order, and for each one PlayMelody and Accompany add
 * their notes to the same recording at the bar's start time. Reverb and scaling follow once all
 * bars are in, as both work on the finished samples.
 */
using Vorl.Engine;
using Vorl.Publisher.Figures;

namespace Vorl.Publisher.Sounds;

/// <summary>Plays each score of content/music into the archive "bgm_" plus its name.</summary>
public sealed class MusicStep : PublishStep
{
    /// <summary>
    /// The loudest sample of every tune is scaled to this, so gains within a score only set the
    /// balance between its parts.
    /// </summary>
    private const float Peak = 0.42f;

    public override bool RunsAlongside => true;

    public override void Run(StepContext context)
    {
        foreach (SourceFile file in context.Files("music", "*.txt"))
        {
            Statement tune = Statement.Parse(file) is [{ Keyword: "tune" } only] ? only : throw file.Fault(1, "expected one \"tune\"");
            var archive = new ArchiveWriter().Add(file.Name + AssetKinds.Sound, new Performance(tune).Record(file.Name));
            context.Shared.Add($"music/bgm_{file.Name}.ab", archive);
        }
    }

    private sealed class Performance(Statement tune)
    {
        private readonly Recording _recording = new();
        private readonly float _beat = 60 / tune.Number("tempo", 100);
        private readonly float _beatsInBar = tune.Number("beats", 4);

        private float BarSeconds => _beat * _beatsInBar;

        public Sound Record(string name)
        {
            Statement[] bars = [.. tune.All("bar")];
            foreach ((int index, Statement bar) in bars.Index())
            {
                PlayMelody(bar, index * BarSeconds);
                foreach (Statement part in tune.All("accompany"))
                {
                    Accompany(part, bar, index * BarSeconds, isLast: index == bars.Length - 1);
                }
            }

            _recording.AddReverb(tune.Number("reverb", 0));
            return _recording.ToSound(name, Peak);
        }

        /// <summary>After its chord a bar has notes, "E5:2" for two beats, and rests, "-".</summary>
        private void PlayMelody(Statement bar, float start)
        {
            // A bar's own "lead" replaces the tune's for that bar alone.
            Instrument lead = SoundLibrary.InstrumentOf(bar, bar.Option("lead") ?? tune.Required("lead"));
            float beats = 0;
            foreach (string[] note in bar.Words.Skip(2).Select(word => word.Split(':')))
            {
                float length = note.Length > 1 ? bar.ToNumbers(note[1])[0] : 1;
                if (note[0] != "-")
                {
                    // The note is released after 95% of its time and its ring follows. At tempo
                    // 100 a beat is 0.6 s, so "E5:2" is held for 1.14 s of its 1.2 s.
                    lead.Play(_recording, start + beats * _beat, length * _beat * 0.95f, [Pitch.Of(bar, note[0])], 1);
                }

                beats += length;
            }

            // Rests count as beats. A bar without any notes or rests passes, and has only its
            // accompaniment.
            if (beats > 0 && !Maths.Nearly(beats, _beatsInBar))
            {
                throw bar.Fault($"this bar has {beats} beats instead of {_beatsInBar}");
            }
        }

        /// <summary>A pattern shares the bar evenly between its steps. A step's digits are notes of the chord, 1 its root.</summary>
        private void Accompany(Statement part, Statement bar, float start, bool isLast)
        {
            Instrument instrument = SoundLibrary.InstrumentOf(part, part.Name);
            float[] chord = Pitch.OfChord(bar, bar.Name, (int)part.Number("octave", 3));
            string[] steps = part.Words[2..];
            // At tempo 100 a bar of 4 beats lasts 2.4 s, so a pattern of 8 steps gives each one
            // 0.3 s.
            float length = BarSeconds / steps.Length;

            // The last bar only strikes its first half, and rings out.
            foreach ((int index, string step) in steps.Take(isLast ? (steps.Length + 1) / 2 : steps.Length).Index())
            {
                foreach (char digit in step.Where(digit => digit != '-'))
                {
                    // Digits of one step sound together. The chord holds six pitches, so with "C"
                    // in octave 3, 1 is C3 and 4 is C4.
                    float pitch = digit is >= '1' and <= '6' ? chord[digit - '1'] : throw part.Fault("a chord has the notes 1 to 6");
                    instrument.Play(_recording, start + index * length, length, [pitch], part.Number("gain", 1));
                }
            }
        }
    }
}
