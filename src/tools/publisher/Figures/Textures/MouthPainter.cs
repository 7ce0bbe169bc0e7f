/*
 * Paints each mouth from a table of strokes, laid one over another in the order listed. FaceCanvas
 * runs the strokes twice, the second time mirrored, so x = 0 is the middle of the mouth. The
 * pictures are painted only as the result is enumerated, and again each time it is.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>Mouths, each as the strokes of its right half. A stroke without a width is filled.</summary>
internal static class MouthPainter
{
    private const uint Line = 0xFF7A3A38;
    private const uint Throat = 0xFF7C2A36;
    private const uint Rose = 0xFFE2737A;

    /// <summary>
    /// Fills that meet the middle start at x = -1, so that the two halves overlap and leave no
    /// seam.
    /// </summary>
    private static readonly (string Name, (uint Color, string Path, float Width)[] Strokes)[] Mouths =
    [
        ("mouth_1", [(Line, "M0 6 Q16 6 27 -6", 6)]),
        ("mouth_2",
        [
            (Throat, "M-1 -8 Q16 -8 30 -13 Q26 20 -1 20 Z", 0),
            (Rose, "M-1 8 Q10 7 15 15 Q8 20 -1 20 Z", 0),
            (FaceCanvas.White, "M-1 -7 Q14 -7 26 -10 L24 -2 Q12 1 -1 1 Z", 0),
        ]),
        ("mouth_3", [(Line, "M0 0 Q10 0 20 2", 6)]),
        ("mouth_4", [(Rose, "M-1 -3 Q8 -9 21 -4 Q13 13 -1 13 Z", 0), (Line, "M0 3 Q12 3 22 -5", 3.5f)]),
        ("mouth_cat", [(FaceCanvas.Ink, "M0 -6 Q14 16 32 -6", 7)]),
        ("mouth_fangs",
        [
            (FaceCanvas.Ink, "M-1 -14 Q26 -14 44 12 Q20 20 -1 18 Z", 0),
            (FaceCanvas.White, "M9 -12 L28 -4 L16 10 Z", 0),
        ]),
    ];

    public static IEnumerable<Texture> PaintAll() => Mouths.Select(mouth => FaceCanvas.Paint(mouth.Name, 1, (canvas, _) =>
    {
        foreach (var (color, path, width) in mouth.Strokes)
            canvas.Path(color, path, width);
    }));
}
