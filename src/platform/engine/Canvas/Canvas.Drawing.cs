namespace Vorl.Engine;

public sealed partial class Canvas : IDrawable
{
    private const float FaintestAlpha = 0.5f / byte.MaxValue;

    // A camera sorts by a rounded distance, and an effect just in front of a canvas must not tie with it.
    private const float SortingSetback = 1.01f;

    private static readonly List<Canvas> Overlays = [];

    // The lists of canvases that are gone wait here, grown to what those drew, for the next canvases to fill: a panel opened again
    // then gathers into the room that its last opening made, rather than growing every list anew.
    private const int SparesKept = 4;

    private static readonly Stack<(CanvasBatcher Batcher, List<Reading> Readings)> Spares = KeptUntilReset();

    // The materials destroyed when the spares last let go of theirs that had gone.
    private static int sparesSweptAt;

    private CanvasBatcher? batcher;

    // Renderers that more like them may soon join, once this frame has shown how much the canvas draws with them.
    private readonly List<(CanvasRenderer Renderer, int Count)> roomWanted = [];

    void IDrawable.Draw(Camera viewer) => Batch().Draw(Transform.LocalToWorld, overEverything: false);

    /// <summary>Gathers what the canvas shows now, in its own space, unless nothing that it showed last time has changed.</summary>
    internal CanvasBatcher Batch()
    {
        if (batcher == null && Spares.TryPop(out var spare))
        {
            // Materials destroyed while it waited would be kept by its lists.
            (batcher, readings) = spare;
            batcher.Forget();
        }

        if (batcher == null)
        {
            (batcher, readings) = (new CanvasBatcher(), []);
        }

        if (IsAsRead())
        {
            return batcher;
        }

        StartReading();
        batcher.Begin();
        Gather(SceneObject, Matrix4x4.Identity, 1);
        batcher.End();
        foreach ((CanvasRenderer renderer, int count) in roomWanted)
        {
            if (renderer != null)
            {
                batcher.KeepRoomFor(renderer, count);
            }
        }

        roomWanted.Clear();
        return batcher;
    }

    /// <summary>
    /// Leaves the node, with its subtree, out of what its canvas draws, or takes it back in, while its components go on running. Labels
    /// that follow things in the world are parked out of sight while they are not to be seen, in a crowd most of them, and passing over
    /// each of those, its components and its renderer, cost the canvas as much as all the labels it drew.
    /// </summary>
    public static void LeaveOut(SceneObject node, bool leftOut) => node.IsLeftOutOfCanvas = leftOut;

    /// <summary>After the next time the canvas is drawn, makes room for so many more renderers like this one.</summary>
    internal void KeepRoomFor(CanvasRenderer renderer, int count) => Root.roomWanted.Add((renderer, count));

    protected override void Destroyed()
    {
        if (batcher == null)
        {
            return;
        }

        if (Spares.Count < SparesKept)
        {
            batcher.Forget();
            readings.Clear();
            Spares.Push((batcher, readings));
        }
        else
        {
            DestroyNow(batcher.Mesh);
        }

        batcher = null;
    }

    /// <summary>
    /// Lets the spares' lists go of materials destroyed since: a spare may wait long for a canvas, and would keep them, and their
    /// pictures, until then.
    /// </summary>
    private static void SweepSpares()
    {
        if (sparesSweptAt == Material.DestroyedCount)
        {
            return;
        }

        sparesSweptAt = Material.DestroyedCount;
        foreach ((CanvasBatcher spare, _) in Spares)
        {
            spare.Forget();
        }
    }

    private static Stack<(CanvasBatcher, List<Reading>)> KeptUntilReset()
    {
        Stack<(CanvasBatcher, List<Reading>)> kept = [];
        Stage.Resetting += kept.Clear;

        // The next scene's canvases would take them, grown to the panels of the last one, and keep that room while they stand.
        Scenes.Unloaded += () =>
        {
            while (kept.TryPop(out var spare))
            {
                DestroyNow(spare.Item1.Mesh);
            }
        };
        return kept;
    }

    private static void EnqueueFor(Camera viewer)
    {
        if (!Graphics.CanDrawTo(viewer.Target))
        {
            return;
        }

        foreach (var canvas in Active)
        {
            bool seen = canvas.mode == CanvasMode.World
                ? viewer.Sees(canvas.SceneObject.Layer)
                : !canvas.IsOverlay && canvas.camera == viewer;
            if (seen && canvas.IsRoot)
            {
                float distance = Vector3.Distance(viewer.Transform.Position, canvas.Transform.Position);
                viewer.Enqueue(canvas, canvas.SortingOrder, distance * SortingSetback);
            }
        }
    }

    private static void DrawOverlays()
    {
        if (!Graphics.CanDrawTo(null))
        {
            return;
        }

        foreach (var canvas in Active)
        {
            if (canvas.IsOverlay && canvas.IsRoot)
            {
                int place = Overlays.Count;
                while (place > 0 && Overlays[place - 1].SortingOrder > canvas.SortingOrder)
                {
                    place--;
                }

                Overlays.Insert(place, canvas);
            }
        }

        Graphics.BeginScreen();
        Overlays.ForEach(static canvas => canvas.Batch().Draw(canvas.Transform.LocalToWorld, overEverything: true));
        Overlays.Clear();
    }

    /// <summary>The node's renderer, and the alpha that its own groups and canvases leave of what comes from above.</summary>
    private static (CanvasRenderer? Renderer, float Alpha) Look(SceneObject node, float alpha)
    {
        CanvasRenderer? renderer = null;
        foreach (var component in node.Components)
        {
            renderer = component as CanvasRenderer ?? renderer;
            alpha *= component switch
            {
                AlphaGroup { Enabled: true } group => group.Alpha,
                Canvas { Enabled: false } => 0,
                _ => 1,
            };
        }

        return (renderer, alpha);
    }

    private void Gather(SceneObject node, in Matrix4x4 toCanvas, float alpha)
    {
        (CanvasRenderer? renderer, alpha) = Look(node, alpha);
        Read(node, renderer, alpha);
        if (alpha < FaintestAlpha)
        {
            return;
        }

        if (renderer is { Enabled: true, Culled: false, SubMeshCount: > 0 } && !LiesOutOfSight(renderer, toCanvas))
        {
            Add(renderer, toCanvas, renderer.Color.WithAlpha(renderer.Alpha * alpha));
        }

        foreach (var child in node.Transform.Children)
        {
            if (IsGathered(child))
            {
                Gather(child.SceneObject, LocalMatrix(child) * toCanvas, alpha);
            }
            else
            {
                ReadHidden(child);
            }
        }
    }

    private static bool IsGathered(Transform child) => child.SceneObject is { ActiveSelf: true, IsLeftOutOfCanvas: false };

    /// <summary>
    /// Whether all of the renderer's geometry lies nearer than the camera sees, so that nothing of it could be drawn. Labels that
    /// follow things in the world are put out of the way behind the camera while they are not to be seen, in a crowd most of them,
    /// and gathering those cost as much as all the rest of the canvas.
    /// </summary>
    private bool LiesOutOfSight(CanvasRenderer renderer, in Matrix4x4 toCanvas)
    {
        if (float.IsNegativeInfinity(nearestSeen) || renderer.Bounds is not { } area)
        {
            return false;
        }

        (float near, float far) = renderer.Depths;
        float farthest = toCanvas.M43 + MathF.Max(area.XMin * toCanvas.M13, area.XMax * toCanvas.M13)
            + MathF.Max(area.YMin * toCanvas.M23, area.YMax * toCanvas.M23) + MathF.Max(near * toCanvas.M33, far * toCanvas.M33);
        return farthest < nearestSeen;
    }

    private void Add(CanvasRenderer renderer, in Matrix4x4 toCanvas, Color tint)
    {
        var vertices = batcher!.AddVertices(renderer.Vertices, out int first);
        bool tinted = tint != Color.White;
        foreach (ref var vertex in vertices)
        {
            vertex.Position = Vector3.Transform(vertex.Position, toCanvas);
            vertex.Color = tinted ? (Color32)((Color)vertex.Color * tint) : vertex.Color;
        }

        for (int i = 0; i < renderer.SubMeshCount && mode != CanvasMode.World; i++)
        {
            if (renderer.GetMaterial(i)?.MainTexture is { Format: PixelFormat.Alpha8 } glyphs)
            {
                SnapGlyphs(vertices, renderer.GetTriangles(i), glyphs);
            }
        }

        for (int i = 0; i < renderer.SubMeshCount; i++)
        {
            if (renderer.GetMaterial(i) is var material && material != null)
            {
                batcher.AddTriangles(renderer.GetTriangles(i), first, material, renderer.ClipRect);
            }
        }
    }

    /// <summary>Puts glyphs that are shown at their drawn size on whole pixels, so text stays crisp wherever it has scrolled to.</summary>
    private void SnapGlyphs(Span<CanvasVertex> vertices, ReadOnlySpan<int> triangles, Texture glyphs)
    {
        const int QuadIndices = 6;
        const int QuadCorners = 4;
        const float SizeTolerance = 0.05f;
        for (int i = 0; i < triangles.Length && triangles[i] + QuadCorners <= vertices.Length; i += QuadIndices)
        {
            var quad = vertices.Slice(triangles[i], QuadCorners);
            float pixels = MathF.Abs(quad[3].Position.Y - quad[0].Position.Y) * scaleFactor;
            float texels = MathF.Abs(quad[3].Uv.Y - quad[0].Uv.Y) * glyphs.Height;
            if (MathF.Abs(pixels - texels) < SizeTolerance)
            {
                var shift = new Vector3(ToNearestPixel(quad[0].Position.XY), 0);
                foreach (ref var corner in quad)
                {
                    corner.Position += shift;
                }
            }
        }
    }
}
