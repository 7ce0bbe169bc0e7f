/*
 * Computes the outline of one drawable element as a path in the element's own coordinates, which
 * the caller paints and disposes. Of chooses by tag: point lists become path data, boxes and ovals
 * share Rounded, and text becomes the outlines of its letters. Missing numbers count as 0, while
 * missing path data or points are a fault.
 */
using SkiaSharp;

namespace Vorl.Publisher.Ui;

/// <summary>The outlines of the elements of a vector file.</summary>
internal static class VectorShapes
{
    private const float DefaultFontSize = 16;

    public static SKPath Of(Element element, Style style)
    {
        // Pairs that follow the first after M are lines, so the points "0 0 10 0 10 10" need no
        // more than "M0 0 10 0 10 10Z" to make a closed triangle.
        return element.Tag switch
        {
            "path" => Parse(element.Require("d"), "{0}"),
            "polygon" => Parse(element.Require("points"), "M{0}Z"),
            "polyline" => Parse(element.Require("points"), "M{0}"),
            "line" => SKPath.ParseSvgPathData($"M{Get("x1")} {Get("y1")}L{Get("x2")} {Get("y2")}"),
            "rect" => Rounded(SKRect.Create(Get("x"), Get("y"), Get("width"), Get("height")), Get("rx"), Get("rx")),
            "circle" => Oval(Get("r"), Get("r")),
            "ellipse" => Oval(Get("rx"), Get("ry")),
            "text" => Lettering(element.InnerText, Get("x"), Get("y"), style),
            _ => throw element.Place.Fault($"<{element.Tag}> is not among the shapes that can be drawn"),
        };

        float Get(string name) => element[name]?.Number ?? 0;

        SKPath Oval(float rx, float ry) => Rounded(SKRect.Create(Get("cx") - rx, Get("cy") - ry, 2 * rx, 2 * ry), rx, ry);
    }

    private static SKPath Parse(Value data, string form) =>
        SKPath.ParseSvgPathData(string.Format(form, data.Text)) ?? throw data.Fault("this path can't be read");

    /// <summary>
    /// Radii are held to half the box. A circle of radius 5 is a box of 10 by 10 with radii 5,
    /// whose straight sides have no length.
    /// </summary>
    private static SKPath Rounded(SKRect box, float rx, float ry)
    {
        (rx, ry) = (MathF.Min(rx, box.Width / 2), MathF.Min(ry, box.Height / 2));
        // No tilt, the smaller arc, clockwise, to match the direction in which the outline is
        // followed.
        string corner = $"A{rx} {ry} 0 0 1";
        return SKPath.ParseSvgPathData(
            $"M{box.Left + rx} {box.Top}H{box.Right - rx}{corner} {box.Right} {box.Top + ry}" +
            $"V{box.Bottom - ry}{corner} {box.Right - rx} {box.Bottom}H{box.Left + rx}{corner} {box.Left} {box.Bottom - ry}" +
            $"V{box.Top + ry}{corner} {box.Left + rx} {box.Top}Z");
    }

    /// <summary>Heavy letters, centred on x, standing on y.</summary>
    private static SKPath Lettering(string text, float x, float y, Style style)
    {
        using var heavy = new SKFontStyle(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        SKTypeface face = SKTypeface.FromFamilyName(Engine.Font.DefaultFamily, heavy);
        using var font = new SKFont(face, style["font-size"]?.Number ?? DefaultFontSize);
        // Text 30 wide at x = 50 starts at 35.
        return font.GetTextPath(text, new SKPoint(x - font.MeasureText(text) / 2, y));
    }
}
