/*
 * Tests how a Canvas gathers its renderers into one mesh with batches, and when it may keep that
 * mesh. Square, SquareMesh and Fill build 10 by 10 squares, so vertex counts come in fours and
 * positions are easy to predict. Frame lets changes and destruction take effect, and Batch returns
 * the current result. Geometry lists and closed canvases' room are reused across objects, so
 * several tests check that this reuse saves allocations yet keeps no material or list alive too
 * long.
 */
using System.Runtime.CompilerServices;

namespace Vorl.Tests.Engine;

public class CanvasTests : EngineTest
{
    private readonly Material first = new(Shader.Find("FastUI/Default"));
    /// <summary>
    /// Same shader but another instance, which is enough to keep squares of the two materials in
    /// separate batches.
    /// </summary>
    private readonly Material second = new(Shader.Find("FastUI/Default"));
    private readonly Canvas canvas;

    public CanvasTests()
    {
        canvas = new SceneObject("canvas").AddComponent<Canvas>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraCanvasFillsTheViewAndFollowsTheScreen(bool orthographic)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        // An arbitrary pose, so that the canvas only passes if it really follows the camera.
        camera.Transform.SetLocalPose(new Vector3(3, -50, 2), Quaternion.FromEuler(new Vector3(20, 70, 0)), Vector3.One);
        (canvas.Mode, canvas.Camera, canvas.ScaleFactor) = (CanvasMode.Camera, camera, 2);

        Display.Resize(2000, 1000);
        Frame();

        var rt = canvas.SceneObject.RectTransform!;
        // The screen's 2000 by 1000 pixels divided by the scale factor of 2.
        Assert.Equal(new Vector2(1000, 500), rt.Size);
        Assert.True(rt.ScreenToLocal(new Vector2(2000, 750), canvas.EventCamera, out var local));
        // The point is 1000 pixels right of the centre and 250 above it, and the scale factor
        // halves both.
        Assert.Equal(new Vector2(500, 125), Vector2.Round(local));
    }

    // A camera at the origin looks along +z onto a canvas 100 ahead, 1000 pixels high in a view of 60 degrees: a unit of the canvas
    // is 2 * 100 * tan(30) / 1000 = 0.11547 in depth, so the near plane, 0.3 from the eye, lies at z = -863.4, and the eye at -866.
    [Theory]
    [InlineData(0f, 0f, false, 4)] // in front
    [InlineData(-5000f, 0f, false, 0)] // behind the camera
    [InlineData(-865f, 0f, false, 0)] // between the eye and the near plane
    [InlineData(-865f, 10f, false, 4)] // reaching through the near plane
    [InlineData(0f, 0f, true, 0)] // under a parent behind the camera
    public void ACameraCanvasLeavesOutWhatLiesNearerThanItsCameraSees(float z, float tilt, bool parentBehind, int vertices)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        Display.Resize(2000, 1000);
        var parent = canvas.SceneObject.CreateChild("plate");
        parent.Transform.LocalPosition = new Vector3(0, 0, parentBehind ? -5000 : 0);
        CanvasRenderer square = Square(parent, first, 0);
        Mesh tilted = SquareMesh();
        // The left edge leans towards the camera and the right edge away. At z = -865 with a tilt
        // of 10 the corners lie at -875 and -855, so the right edge is beyond the near plane at
        // -863.4 and the whole square is kept.
        tilted.Positions.Set(new Vector3[] { new(0, 0, -tilt), new(0, 10, -tilt), new(10, 10, tilt), new(10, 0, tilt) });
        square.SetMesh(tilted);
        square.Transform.LocalPosition = new Vector3(0, 0, z);
        Frame();

        Assert.Equal(vertices, canvas.Batch().Mesh.Positions.Count);

        // Brought into view, it is gathered again.
        (parent.Transform.LocalPosition, square.Transform.LocalPosition) = (Vector3.Zero, Vector3.Zero);
        Frame();
        Assert.Equal(4, canvas.Batch().Mesh.Positions.Count);
    }

    [Fact]
    public void APixelPerfectCanvasSnapsEdgesToTheScreensPixels()
    {
        (canvas.ScaleFactor, canvas.PixelPerfect) = (0.5f, true);
        var rt = canvas.SceneObject.CreateChild("child").AddComponent<RectTransform>();
        (rt.AnchoredPosition, rt.SizeDelta) = (new Vector2(0.5f, 0), new Vector2(20, 0.5f));

        // The rect is relative to the child, which sits at 0.5, so its left edge of -10.5 is at
        // -10 in the canvas, a whole 5 pixels from the centre at this scale. Unsnapped it would be
        // at -9.5. The height, only a quarter of a pixel, is not rounded away to nothing.
        Assert.Equal(new Rect(-10.5f, 0, 20, 0.5f), canvas.SnapRect(rt), (a, b) => a.ToString() == b.ToString());
    }

    [Theory]
    [InlineData(100, 2)]
    [InlineData(5, 3)]
    public void ALaterPartJoinsAnEarlierBatchOnlyIfThatHidesNothing(float x, int batches)
    {
        Square(canvas.SceneObject, first, 0);
        Square(canvas.SceneObject, second, 0);
        // At 100 this square is clear of the second one and can join the first batch, giving 2. At
        // 5 it overlaps the second, and drawing it earlier would put it underneath, so it needs a
        // third batch.
        Square(canvas.SceneObject, first, x);

        Assert.Equal(batches, canvas.Batch().BatchCount);
    }

    [Fact]
    public void AlphaGroupsMultiplyAndHiddenPartsAreLeftOut()
    {
        canvas.SceneObject.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var faded = Square(canvas.SceneObject, first, 0);
        faded.SceneObject.AddComponent<AlphaGroup>().Alpha = 0.4f;
        Square(canvas.SceneObject, first, 0).Culled = true;
        Square(canvas.SceneObject, first, 0).SceneObject.SetActive(false);
        var page = canvas.SceneObject.CreateChild("page").AddComponent<Canvas>();
        Square(page.SceneObject, first, 0);
        page.Enabled = false;

        // The nested groups give 0.5 * 0.4 = 0.2, and 0.2 * 255 = 51. Four values mean one square:
        // the culled one, the inactive one and the one on the disabled nested canvas are missing.
        Assert.Equal([51, 51, 51, 51], canvas.Batch().Mesh.Colors.Span.ToArray().Select(color => (int)color.A));
    }

    [Fact]
    public void ClippingCutsPositionsAndTextureAlike()
    {
        Square(canvas.SceneObject, first, 100).ClipRect = Rect.FromEdges(104, 2, 200, 7);

        var mesh = canvas.Batch().Mesh;

        // Goes through the indices, so that only vertices that triangles use are judged.
        var drawn = mesh.Indices.ToArray();
        Assert.Equal(new Vector3(104, 2, 0), drawn.Select(i => mesh.Positions[i]).Aggregate(Vector3.Min));
        Assert.Equal(new Vector3(110, 7, 0), drawn.Select(i => mesh.Positions[i]).Aggregate(Vector3.Max));
        // Texture coordinates run from 0 to 1 over the 10 units from x = 100, so the cut at 104
        // must carry 0.4.
        Assert.All(drawn, i => Assert.Equal((mesh.Positions[i].X - 100) / 10, mesh.Uvs[i].X, 0.001f));
    }

    [Fact]
    public void AnUnchangedCanvasIsBatchedWithoutAllocating()
    {
        for (int i = 0; i < 50; i++)
        {
            // Neighbours are 7 apart but 10 wide, so they overlap with alternating materials, and
            // the clip halves them or drops those past 200. That makes the canvas go through
            // overlap checks and cutting, not just copying.
            Square(canvas.SceneObject, i % 2 == 0 ? first : second, i * 7).ClipRect = new Rect(0, 0, 200, 5);
        }

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            Frame();
            canvas.Batch();
        }));
    }

    /// <summary>
    /// Only the names go to the theory, since they identify a case in the test runner where a
    /// delegate could not. Each name is looked up in ChangeBy again.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangeBy.Keys];

    /// <summary>
    /// Each action gets the nested square inside "group", the inactive square and the canvas, and
    /// makes one change that must cause a new gathering. A new way to alter a canvas needs an entry
    /// here to be covered.
    /// </summary>
    private static readonly Dictionary<string, Action<CanvasRenderer, CanvasRenderer, Canvas>> ChangeBy = new()
    {
        ["moved"] = (nested, _, _) => nested.Transform.LocalPosition = new Vector3(1, 2, 0),
        ["parent moved"] = (nested, _, _) => nested.Transform.Parent!.LocalScale = new Vector3(2, 1, 1),
        ["recoloured"] = (nested, _, _) => nested.Color = Color.Red,
        ["faded"] = (nested, _, _) => nested.Alpha = 0.5f,
        ["group faded"] = (nested, _, _) => nested.Transform.Parent!.SceneObject.AddComponent<AlphaGroup>().Alpha = 0.5f,
        ["culled"] = (nested, _, _) => nested.Culled = true,
        ["clipped"] = (nested, _, _) => nested.ClipRect = new Rect(0, 0, 5, 5),
        ["disabled"] = (nested, _, _) => nested.Enabled = false,
        ["refilled"] = (nested, _, _) => nested.SetMesh(SquareMesh()),
        ["cleared"] = (nested, _, _) => nested.Clear(),
        ["given another material"] = (nested, other, _) => nested.SetMaterial(0, other.GetMaterial(0)),
        ["hidden"] = (nested, _, _) => nested.SceneObject.SetActive(false),
        ["left out"] = (nested, _, _) => Canvas.LeaveOut(nested.SceneObject, true),
        ["shown"] = (_, hidden, _) => hidden.SceneObject.SetActive(true),
        ["moved behind"] = (nested, _, _) => nested.Transform.Parent!.SetAsFirstSibling(),
        ["given a sibling"] = (nested, _, _) => Square(nested.Transform.Parent!.SceneObject, new Material(Shader.Find("FastUI/Default")), 50),
        ["destroyed"] = (nested, _, _) => EngineObject.DestroyNow(nested.SceneObject),
        ["rescaled canvas"] = (_, _, canvas) => canvas.ScaleFactor = 2,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AStillCanvasKeepsItsMeshAndAChangeToAnyNodeGathersItAgain(string change)
    {
        Square(canvas.SceneObject, first, 0);
        CanvasRenderer nested = Square(canvas.SceneObject.CreateChild("group"), first, 20);
        CanvasRenderer hidden = Square(canvas.SceneObject, second, 40);
        hidden.SceneObject.SetActive(false);
        Mesh mesh = canvas.Batch().Mesh;
        // The version of the position list tells whether the mesh was refilled, even when the new
        // content has the same size.
        int gathered = mesh.Positions.Version;
        Frame();
        Assert.Equal(gathered, canvas.Batch().Mesh.Positions.Version);

        ChangeBy[change](nested, hidden, canvas);
        Frame();
        int again = canvas.Batch().Mesh.Positions.Version;

        Assert.NotEqual(gathered, again);
        // After the one new gathering the canvas must come to rest again, not gather in each
        // following frame.
        Frame();
        Assert.Equal(again, canvas.Batch().Mesh.Positions.Version);
    }

    [Fact]
    public void ACellThatLeavesTheViewLendsItsGeometryToTheOneThatComesIn()
    {
        Mesh mesh = SquareMesh();
        // A first round outside the measurement, so that one-time costs do not count against the
        // second.
        Scroll(Cells(filled: true), Cells(filled: false), mesh);
        CanvasRenderer[] leaving = Cells(filled: true);
        CanvasRenderer[] coming = Cells(filled: false);

        // The work can be measured only once: afterwards the leaving cells are already empty and
        // the coming ones filled.
        Assert.Equal(0, BytesAllocatedOnce(() => Scroll(leaving, coming, mesh)));
        Assert.All(leaving, cell => Assert.Equal((0, 0, 0), (cell.Vertices.Length, cell.SubMeshCount, cell.MaterialCount)));
        Assert.All(coming, cell => Assert.Equal((4, 6, second), (cell.Vertices.Length, cell.GetTriangles(0).Length, cell.GetMaterial(0))));
    }

    [Fact]
    public void ALineOfCellsThatARendererMadeRoomForComesIntoViewWithoutAllocating()
    {
        const int Line = 6;
        var view = new Rect(0, 2, 1000, 5);
        Mesh mesh = SquareMesh();
        CanvasRenderer[] shown = Cells(filled: true);
        foreach (CanvasRenderer cell in shown)
            cell.ClipRect = view;
        CanvasRenderer[] coming = Cells(filled: false)[..Line];
        // Asks for room for six more cells ahead of time, and the Batch that follows makes it, so
        // that growing the lists falls outside the measurement.
        shown[0].KeepRoomForMore(Line);
        canvas.Batch();

        Assert.Equal(0, BytesAllocatedOnce(() =>
        {
            foreach (CanvasRenderer cell in coming)
            {
                Fill(cell, mesh, first);
                cell.ClipRect = view;
            }

            canvas.Batch();
        }));
        Assert.All(coming, cell => Assert.Equal((4, first), (cell.Vertices.Length, cell.GetMaterial(0))));
    }

    [Fact]
    public void TheRoomMadeForALineOfCellsIsNoMoreThanTheLineCutAtTheEdgesFills()
    {
        const int Line = 6;

        // A square has four corners and two triangles, and a cut turns a triangle into a polygon of at most seven corners.
        const int MostCornersOfACutSquare = 4 + (2 * 7);
        CanvasRenderer[] shown = Cells(filled: true);
        foreach (CanvasRenderer cell in shown)
            cell.ClipRect = new Rect(0, 2, 1000, 5);
        shown[0].KeepRoomForMore(Line);
        Mesh mesh = canvas.Batch().Mesh;

        Assert.InRange(mesh.Positions.Capacity - mesh.Positions.Count, 0, Line * MostCornersOfACutSquare);
    }

    [Fact]
    public void APanelOpenedAgainGathersIntoTheRoomThatItsLastCanvasGrew()
    {
        Canvas Open()
        {
            var panel = new SceneObject("panel").AddComponent<Canvas>();
            for (int i = 0; i < 100; i++)
                Square(panel.SceneObject, i % 2 == 0 ? first : second, i * 20);

            // The first look at the children sizes their array, which is the tree's cost and not the gathering's.
            _ = panel.Transform.Children;
            return panel;
        }

        Canvas closed = Open();
        closed.Batch();
        // The canvas has to be gone before the next one gathers, because its room is handed on
        // when it closes. Destroy takes effect with the frame.
        EngineObject.Destroy(closed.SceneObject);
        Frame();
        Canvas opened = Open();

        Assert.Equal(0, BytesAllocatedOnce(() => opened.Batch()));
        Assert.Equal(100 * 4, opened.Batch().Mesh.Positions.Count);
    }

    /// <summary>
    /// With true, a new canvas takes over the waiting room; with false, the room stays unclaimed.
    /// The material must be collectable in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosedPanelsRoomKeepsNoMaterialThatWentWhileItWaited(bool openedAgain)
    {
        WeakReference gone = CloseAPanelWhoseMaterialThenGoes();
        if (openedAgain)
        {
            var opened = new SceneObject("panel").AddComponent<Canvas>();
            Square(opened.SceneObject, first, 0);
            opened.Batch();
        }

        Assert.True(IsCollected(gone));
    }

    [Fact]
    public void ASceneChangeLetsGoOfTheRoomThatClosedPanelsLeft()
    {
        var closed = new SceneObject("panel").AddComponent<Canvas>();
        Square(closed.SceneObject, first, 0);
        Mesh room = closed.Batch().Mesh;
        EngineObject.Destroy(closed.SceneObject);
        Frame();

        Scenes.Load("next");
        Frame();
        // The comparison is the engine's own, which treats a destroyed object as null although the
        // reference still exists. Assert.Null would look at the reference and fail.
        Assert.True(room == null);
    }

    [Fact]
    public void ASceneChangeLetsGoOfTheListsThatClearedRenderersLent()
    {
        WeakReference lent = LendTheListsOfALongText();

        Scenes.Load("next");
        Frame();
        Assert.True(IsCollected(lent));
    }

    [Fact]
    public void AStandingCanvasKeepsNoMaterialThatWentOnceAnotherComes()
    {
        WeakReference gone = DrawAMaterialThatThenGoes();
        // Gathering a different material replaces what the canvas remembered of the one that went.
        Square(canvas.SceneObject, second, 0);
        canvas.Batch();
        Assert.True(IsCollected(gone));
    }

    // Out of line, so that nothing of this frame keeps the lists.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LendTheListsOfALongText()
    {
        // Lists of this size are taken and lent straight away, as a cleared renderer would do, and
        // only the weak reference leaves the method.
        CanvasGeometry lists = CanvasGeometry.Take(1000, 1500);
        lists.Lend();
        return new WeakReference(lists);
    }

    // Out of line, so that nothing of this frame keeps the material.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DrawAMaterialThatThenGoes()
    {
        var material = new Material(Shader.Find("FastUI/Default"));
        CanvasRenderer square = Square(canvas.SceneObject, material, 0);
        canvas.Batch();
        EngineObject.Destroy(square.SceneObject);
        EngineObject.Destroy(material);
        // Carries out both destructions before the weak reference is returned.
        Frame();
        return new WeakReference(material);
    }

    // Out of line, so that nothing of this frame keeps the material.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference CloseAPanelWhoseMaterialThenGoes()
    {
        var material = new Material(Shader.Find("FastUI/Default"));
        var closed = new SceneObject("panel").AddComponent<Canvas>();
        Square(closed.SceneObject, material, 0);
        closed.Batch();
        EngineObject.Destroy(closed.SceneObject);
        // The panel goes a frame before its material, so the material disappears while the room is
        // already waiting.
        Frame();
        EngineObject.Destroy(material);
        Frame();
        return new WeakReference(material);
    }

    /// <summary>
    /// Filled cells stand 20 apart and are 10 wide, so they never overlap; the others are bare
    /// renderers without geometry or material.
    /// </summary>
    private CanvasRenderer[] Cells(bool filled) =>
        [.. Enumerable.Range(0, 8).Select(i => filled ? Square(canvas.SceneObject, first, i * 20) : canvas.SceneObject.CreateChild("cell").AddComponent<CanvasRenderer>())];

    private void Scroll(CanvasRenderer[] leaving, CanvasRenderer[] coming, Mesh mesh)
    {
        // Clearing comes first, because the lists lent here are the ones the coming cells take up.
        // The other way round, filling would have to allocate.
        foreach (CanvasRenderer cell in leaving)
            cell.Clear();
        foreach (CanvasRenderer cell in coming)
            Fill(cell, mesh, second);
    }

    private static CanvasRenderer Square(SceneObject parent, Material material, float x)
    {
        var renderer = parent.CreateChild("square").AddComponent<CanvasRenderer>();
        renderer.Transform.LocalPosition = new Vector3(x, 0, 0);
        Fill(renderer, SquareMesh(), material);
        return renderer;
    }

    [Fact]
    public void ANodeLeftOutDrawsNothingOfItsSubtreeAndComesBackAsItStandsNow()
    {
        var plate = canvas.SceneObject.CreateChild("plate");
        CanvasRenderer name = Square(plate, first, 0);
        Square(name.SceneObject, first, 20);
        Square(canvas.SceneObject, second, 40);
        Frame();
        // Three squares of four corners: two under the plate, one beside it.
        Assert.Equal(12, canvas.Batch().Mesh.Positions.Count);

        Canvas.LeaveOut(plate, true);
        Frame();
        Assert.Equal(4, canvas.Batch().Mesh.Positions.Count);
        // Leaving a node out affects drawing only; its objects stay active.
        Assert.True(name.SceneObject.ActiveInHierarchy);

        // What changes while it is left out shows once it is back.
        Mesh longer = SquareMesh();
        longer.Positions.Set(new Vector3[] { new(0, 0, 0), new(0, 10, 0), new(30, 10, 0), new(30, 0, 0) });
        name.SetMesh(longer);
        Frame();
        // Still only the square outside the plate: a change inside a subtree that is left out must
        // not bring it back.
        Assert.Equal(4, canvas.Batch().Mesh.Positions.Count);

        Canvas.LeaveOut(plate, false);
        Frame();
        Mesh drawn = canvas.Batch().Mesh;
        Assert.Equal(12, drawn.Positions.Count);
        Assert.Contains(new Vector3(30, 10, 0), drawn.Positions.Span.ToArray());
    }

    [Fact]
    public void ARenderersBoundsFollowItsGeometryThroughEveryChange()
    {
        var renderer = new SceneObject("plate").AddComponent<CanvasRenderer>();
        Assert.Null(renderer.Bounds);

        Fill(renderer, SquareMesh(), first);
        Assert.Equal(new Rect(0, 0, 10, 10), renderer.Bounds);

        Mesh wider = SquareMesh();
        wider.Positions.Set(new Vector3[] { new(-5, 2, 0), new(-5, 4, 0), new(25, 4, 0), new(25, 2, 0) });
        renderer.SetMesh(wider);
        // The corners span x from -5 to 25 and y from 2 to 4, given as position and size.
        Assert.Equal(new Rect(-5, 2, 30, 2), renderer.Bounds);

        // An empty mesh leaves nothing to bound, so the result is null, not a rect of size zero.
        renderer.SetMesh(new Mesh());
        Assert.Null(renderer.Bounds);

        // Filled again first, so that the null below comes from Clear and not from the empty mesh.
        Fill(renderer, SquareMesh(), first);
        renderer.Clear();
        Assert.Null(renderer.Bounds);
    }

    private static Mesh SquareMesh()
    {
        var mesh = new Mesh();
        mesh.Positions.Set(new Vector3[] { new(0, 0, 0), new(0, 10, 0), new(10, 10, 0), new(10, 0, 0) });
        // Each coordinate is the position divided by 10, which the clipping test relies on.
        mesh.Uvs.Set(new Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        return mesh;
    }

    private static void Fill(CanvasRenderer renderer, Mesh mesh, Material material)
    {
        renderer.SetMesh(mesh);
        // Makes the slot that the material is then put into.
        renderer.MaterialCount = 1;
        renderer.SetMaterial(0, material);
    }
}
