/*
 * Reads one vector file into a tree of elements and offers each picture in it as a Drawing, whose
 * callback walks the tree when it is painted. For each element Draw saves the canvas, applies the
 * transform and goes through DrawWithEffects to DrawPlain, which descends into groups, follows
 * "use" or paints an outline from VectorShapes. A chain of styles grows with the descent and
 * carries inherited attributes. The set of open uses is shared by the whole walk and stops endless
 * recursion.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vorl.Publisher.Ui;

/// <summary>A file in a small dialect of SVG: one picture, or a sheet with one picture for each of its symbols.</summary>
internal sealed partial class VectorFile(SourceFile file, ArtCatalogue art)
{
    private readonly Element root = Element.Parse(file);

    /// <summary>The "use" elements that are being drawn.</summary>
    private readonly HashSet<Element> openUses = [];

    /// <summary>
    /// A symbol with the id "a b" gives two entries, "a" and "b", that show the same element.
    /// Without symbols directly below the root, the file is one picture under its own name.
    /// </summary>
    public IEnumerable<(string Name, Drawing Drawing)> Drawings()
    {
        List<Element> symbols = root.Children.FindAll(child => child.Tag == "symbol");
        return symbols.Count == 0
            ? [(file.Name, MakeDrawing(root))]
            : symbols.SelectMany(symbol => symbol.Require("id").Words, (symbol, name) => (name, MakeDrawing(symbol)));
    }

    private Drawing MakeDrawing(Element picture)
    {
        // With the root as outer style, a symbol can leave viewBox, border and outline to the
        // file.
        var style = new Style(picture, new Style(root, null));
        Vector4 box = style["viewBox"]?.Four ?? throw picture.Place.Fault("a picture needs a viewBox");
        // Width and height come from the same element, so a symbol with its own viewBox is not
        // distorted by the root's size. A viewBox 20 wide and 10 high with width 40 and no height
        // becomes 40 by 20.
        Element sized = picture["viewBox"] != null || picture["width"] != null ? picture : root;
        float width = sized["width"]?.Number ?? box.Z;
        float height = sized["height"]?.Number ?? width * box.W / box.Z;
        Vector4 border = style["border"]?.Sides is [var left, var top, var right, var bottom]
            ? new Vector4(left.Number, bottom.Number, right.Number, top.Number)
            : default;

        return new Drawing((int)width, (int)height, Paint, border) { Place = picture.Place };

        void Paint(SKCanvas canvas)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // The later call acts on points first: the corner of the viewBox moves to 0, then
            // everything is scaled to the picture's size.
            canvas.Scale(width / box.Z, height / box.W);
            canvas.Translate(-box.X, -box.Y);
            // The rim comes first, so that the shape then covers its middle. A symbol writes "0"
            // to cancel the root's outline.
            if (style["outline"] is { Text: not "0" } outline)
                DrawOutline(canvas, outline, target => DrawChildren(target, picture, style));
            DrawChildren(canvas, picture, style);
        }
    }

    /// <summary>A dark rim round the whole shape, which makes icons look alike and read on any ground.</summary>
    private void DrawOutline(SKCanvas canvas, Value width, Action<SKCanvas> drawShape)
    {
        const int Copies = 12;
        using var recorder = new SKPictureRecorder();
        drawShape(recorder.BeginRecording(canvas.LocalClipBounds));
        using SKPicture shape = recorder.EndRecording();
        // SrcIn keeps the alpha of the shape and replaces its colours with ink1. As it sits on the
        // layer, it acts once on all the copies together.
        using var rim = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ToColor(width.With("ink1")), SKBlendMode.SrcIn) };
        canvas.SaveLayer(rim);
        for (int i = 0; i < Copies; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Copies);
            // Each copy is pushed out by the width in steps of 30 degrees; copy 3, for instance,
            // goes straight down.
            canvas.DrawPicture(shape, cos * width.Number, sin * width.Number);
        }
        canvas.Restore();
    }

    private void DrawChildren(SKCanvas canvas, Element parent, Style inherited)
    {
        // What lies in "defs" appears only where a "use" names it.
        foreach (Element element in parent.Children.Where(child => child.Tag != "defs"))
            Draw(canvas, element, inherited);
    }

    private void Draw(SKCanvas canvas, Element element, Style inherited)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        var style = new Style(element, inherited);
        if (element["transform"] is { } transform)
            Transform(canvas, transform);
        DrawWithEffects(canvas, element, target => DrawPlain(target, element, style));
    }

    private void DrawPlain(SKCanvas canvas, Element element, Style style)
    {
        if (element.Tag is "g" or "symbol")
        {
            DrawChildren(canvas, element, style);
        }
        else if (element.Tag == "use")
        {
            // Elements compare by identity, so the same target may be used by many elements;
            // meeting the same "use" again before it is finished means a cycle. It is removed
            // afterwards because the outline and the picture draw it in turn.
            if (!openUses.Add(element))
                throw element.Place.Fault("this picture uses itself");
            Use(canvas, element, style);
            openUses.Remove(element);
        }
        else
        {
            using SKPath shape = VectorShapes.Of(element, style);
            FillAndStroke(canvas, shape, style);
        }
    }

    /// <summary>Draws "#id", an element of this file, or any sprite.</summary>
    private void Use(SKCanvas canvas, Element use, Style style)
    {
        Value target = use.Require("href");
        canvas.Translate(use["x"]?.Number ?? 0, use["y"]?.Number ?? 0);
        if (target.Text.StartsWith('#'))
        {
            // The target inherits from the "use", so one shape can appear in several colours.
            Draw(canvas, ElementById(target), style);
            return;
        }

        Drawing sprite = art.FindSprite(target.Text) ?? throw target.Fault($"there is no sprite \"{target.Text}\"");
        float width = use["width"]?.Number ?? sprite.Width;
        // A missing height keeps the sprite's proportions: 40 by 20 drawn at width 60 is 30 high.
        sprite.DrawInto(canvas, new SKRect(0, 0, width, use["height"]?.Number ?? width * sprite.Height / sprite.Width));
    }

    private Element ElementById(Value reference) =>
        root.Subtree.FirstOrDefault(element => element["id"]?.Words.Contains(reference.Text[1..]) == true)
        ?? throw reference.Fault($"this file has no \"{reference.Text}\"");

    private static void Transform(SKCanvas canvas, Value transform)
    {
        // Steps are joined in written order, so the last acts on a point first: "translate(10)
        // scale(2)" takes x = 3 to 16.
        foreach (Match step in TransformStep().Matches(transform.Text))
        {
            canvas.Concat((step.Groups[1].Value, transform.With(step.Groups[2].Value).Numbers) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                _ => throw transform.Fault($"\"{step.Value}\" is no translate, scale or rotate"),
            });
        }
    }

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
