/*
 * Paints eight eye pictures, six from the Styles table and two by methods of their own. FaceCanvas
 * calls the painter once for each half with a mirrored matrix, so the coordinates here describe
 * only the right half, with x growing outward from the nose. Later shapes cover earlier ones, so
 * the order of the drawing calls matters.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>Pairs of eyes with their brows. What is pure green takes the wearer's eye colour.</summary>
internal static class EyePainter
{
    private const uint Iris = 0xFF00FF00;
    private const uint DarkIris = 0xFF008C00;
    private const uint Pupil = 0xFF0C2410;
    private const uint Brow = 0xFF4A3028;
    private const uint Blush = 0x48FF6A6A;
    private const float IrisX = 27;
    private const float IrisY = 4;

    private static readonly Style[] Styles =
    [
        new("eye_1", Lid: "M15 2 C16 -14 39 -15 42 2", Below: "C42 22 15 22 15 2", Brow: "M16 -19 Q28 -25 41 -19"),
        new("eye_2", Lid: "M14 3 C15 -15 39 -17 43 0", Below: "C44 23 14 24 14 3", Brow: "M18 -21 Q29 -26 40 -21",
            Lashes: "M41 -3 L48 -7 M38 -8 L43 -13", Blushes: true),
        new("eye_3", Lid: "M14 0 Q26 -10 44 -8", Below: "C45 20 16 22 14 0", Brow: "M13 -12 L42 -20"),
        new("eye_4", Lid: "M15 8 Q28 -9 42 8", Below: null, Brow: "M17 -14 Q29 -21 42 -12", Blushes: true),
        new("eye_5", Lid: "M14 -2 Q28 -8 43 -2", Below: "C42 22 15 22 14 -2", Brow: "M17 -18 Q28 -20 41 -14", Lashes: "M42 -2 L48 -5"),
        new("eye_fierce", Lid: "M12 4 L46 -13", Below: "C50 20 22 26 12 4", Brow: "M9 -1 L48 -20"),
    ];

    /// <summary>
    /// The first argument after the name is pixels per unit: 2 gives 256 by 128 pixels, and the
    /// glow makes do with 128 by 64.
    /// </summary>
    public static IEnumerable<Texture> PaintAll() =>
    [
        .. Styles.Select(style => FaceCanvas.Paint(style.Name, 2, (canvas, side) => Paint(canvas, style, side))),
        FaceCanvas.Paint("eye_bead", 2, PaintBead),
        FaceCanvas.Paint("eye_glow", 1, (canvas, _) => PaintGlow(canvas)),
    ];

    private static void Paint(FaceCanvas canvas, Style style, int side)
    {
        if (style.Blushes)
            canvas.Oval(Blush, 42, 23, 10, 5);
        // A closed eye has no opening, so it gets only the lid, brow and extras.
        if (style.Below != null)
        {
            string opening = $"{style.Lid} {style.Below} Z";
            canvas.Path(FaceCanvas.White, opening);
            // The iris is larger than many openings, so it is clipped to look tucked under the
            // lids.
            canvas.Inside(opening, () => PaintIris(canvas, side));
            canvas.Path(0x6033202A, opening, 1);
        }
        // Drawn after the iris and the faint rim, so that the thick lid covers their upper edge.
        canvas.Path(FaceCanvas.Ink, style.Lid, 4);
        if (style.Lashes != null)
            canvas.Path(FaceCanvas.Ink, style.Lashes, 2.5f);
        canvas.Path(Brow, style.Brow, style.Lashes is null ? 3.6f : 2.2f);
    }

    // The glint is on the same side in both eyes.
    private static void PaintIris(FaceCanvas canvas, int side)
    {
        canvas.Oval(DarkIris, IrisX, IrisY, 10.5f, 14);
        canvas.Oval(Iris, IrisX, IrisY + 4, 8.5f, 9);
        canvas.Oval(Pupil, IrisX, IrisY, 5.5f, 7.5f);
        // Multiplying by side undoes the mirroring. The right glint is at 27 - 4 = 23; the left is
        // at 27 + 4 = 31, mirrored to -31. Both are 4 units left of their iris.
        canvas.Oval(FaceCanvas.White, IrisX - 4 * side, IrisY - 5, 3.6f, 3.8f);
        canvas.Oval(0xC0FFFFFF, IrisX + 4 * side, IrisY + 7, 1.8f, 1.8f);
    }

    private static void PaintBead(FaceCanvas canvas, int side)
    {
        canvas.Oval(Blush, 46, 20, 10, 6);
        canvas.Oval(FaceCanvas.Ink, IrisX, 0, 12, 17);
        canvas.Oval(Iris, IrisX, 8, 8, 6);
        // Covers the upper part of the green oval, which leaves a crescent of eye colour at the
        // bottom.
        canvas.Oval(FaceCanvas.Ink, IrisX, 1, 7, 8);
        canvas.Oval(FaceCanvas.White, IrisX - 3.5f * side, -7, 4.6f, 5.4f);
    }

    private static void PaintGlow(FaceCanvas canvas)
    {
        const string slit = "M12 2 L46 -10 L43 10 L18 13 Z";
        // Three layers of one shape: ink reaches 6.5 units past the edge, green 2 units, and the
        // pale fill stays within.
        canvas.Path(FaceCanvas.Ink, slit, 13);
        canvas.Path(Iris, slit, 4);
        canvas.Path(0xFFD8FFD8, slit);
    }

    /// <summary>SVG paths: the upper lid from the nose outward, and the way back below the eye, which a closed eye lacks.</summary>
    private sealed record Style(string Name, string Lid, string? Below, string Brow, string? Lashes = null, bool Blushes = false);
}
