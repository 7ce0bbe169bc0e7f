using SkiaSharp;

namespace Vorl.Publisher.Ui;

/// <summary>Animates each chat face that was drawn as a single frame, by letting it crouch and hop.</summary>
public sealed class ChatFacePainter : IUiPainter
{
    private const string Atlas = "chatface";
    private const string FirstFrame = "_00";

    /// <summary>For each further frame, how far the top edge sinks and the bottom edge rises.</summary>
    private static readonly (float Sink, float Rise)[] Hop = [(5, 0), (0, 0), (-3, 4)];

    public void AddTo(ArtCatalogue art, StepContext context)
    {
        foreach ((string name, Drawing face) in art.SpritesOf(Atlas).Where(sprite => sprite.Name.EndsWith(FirstFrame)))
        {
            string stem = $"{Atlas}/{name[..^FirstFrame.Length]}";
            if (art.FindSprite($"{stem}_01") != null)
                continue;

            foreach ((int index, (float sink, float rise)) in Hop.Index())
            {
                var area = new SKRect(0, sink, face.Width, face.Height - rise);
                art.AddSprite($"{stem}_{index + 1:d2}", face with { Paint = canvas => face.DrawInto(canvas, area) });
            }
        }
    }
}
