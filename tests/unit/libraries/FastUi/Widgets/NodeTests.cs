/*
 * Checks the UINode tree: path search, pooling, cloning, the stored form of components, and what
 * the update pass does with red dots, list notes, failing updaters and destroyed nodes. Each test
 * builds nodes under the board through the inherited Add, lets time pass with Frame, Frames or
 * RunFor, and then asserts on the nodes. Expected errors are fetched with TakeErrors. The
 * serialization tests and the vertex test work on objects made directly, without the board.
 */
using System.Runtime.CompilerServices;
using fast_ui;
using myjson;

namespace Vorl.Tests.FastUi;

public class NodeTests : WidgetTest
{
    [Fact]
    public void PathsSkipLevels_TheShallowestTwinWins_AndMissesAreReported()
    {
        // The tree is board/panel/wrapper/text next to board/panel/text. The deeper twin is added
        // first, so a search that simply took the first match in depth order would return the
        // wrong one.
        UINode panel = Add("panel", Box(100, 100));
        UINode wrapper = Add(panel, "wrapper", Box(10, 10));
        UINode deep = Add(wrapper, "text", Box(10, 10));
        UINode shallow = Add(panel, "text", Box(10, 10));
        List<UIMiss> misses = [];
        // Missed is a static event, so the handler has to come off again below, or misses from
        // later tests would land in this list.
        UIDiagnostics.Missed += misses.Add;

        Assert.Same(shallow, Board.Root.FindChild("text"));
        Assert.Same(deep, Board.Root.FindChild("wrapper/text"));
        // A search also matches the node it starts from.
        Assert.Same(panel, panel.FindChild("panel"));
        Assert.Null(panel.FindChild("wrapper/icon"));
        // With raise_error false the miss is not reported, which is why "optional" is absent from
        // the expected list.
        Assert.Null(panel.FindChild("optional", raise_error: false));
        // The wrapper exists but has no Button, so this counts as a Component miss and carries the
        // wrapper's path rather than the panel's.
        Assert.Null(panel.FindChild<Button>("wrapper"));

        UIDiagnostics.Missed -= misses.Add;
        Assert.Equal(
            [new(UIMissKind.Node, "wrapper/icon", "board/panel"), new(UIMissKind.Component, "Button", "board/panel/wrapper")], misses);
    }

    [Fact]
    public void ANodeGivenBackToThePoolKeepsNothingOfThePanelItLeft()
    {
        // Only a weak reference comes back, so the canvas can be collected unless something still
        // holds it, such as the pooled cell.
        WeakReference panel = ShowAPooledNodeInAPanelThatCloses();
        Frame();
        Assert.True(IsCollected(panel));
    }

    [Fact]
    public void ACopyKeepsStoredZeroes_AndItsReferencesLeadIntoTheCopy()
    {
        UINode bar = Add("bar", Box(100, 10), new Image(), new ClipSlider { _left = 0, _right = 0 });
        UINode list = Add(bar, "list", Box(10, 10), new List());
        Add(bar, "empty", Box(10, 10), new ListState { _list = list });

        UINode copy = bar.Clone();

        Assert.Equal((0, 0), (copy.FindComponent<ClipSlider>()._left, copy.FindComponent<ClipSlider>()._right));
        // The stored reference must point at the list inside the copy. If it still pointed at the
        // original, both bars would share one list.
        Assert.Same(copy.FindChild("list"), copy.FindChild<ListState>("empty")._list);
    }

    [Fact]
    public void EveryComponentIsCopiedStraight_AsItsStoredFormWouldGiveItBack()
    {
        UINode node = UINode.Create("every");
        // Puts one instance of each concrete, non-generic component class with a public
        // parameterless constructor on a single node, so a newly added class is covered without
        // touching this test.
        node._comps.AddRange(typeof(UIComp).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIComp)) && type is { IsAbstract: false, IsGenericType: false })
            .Where(type => type.GetConstructor(Type.EmptyTypes) != null)
            .Select(type => (UIComp)Activator.CreateInstance(type)));
        Assert.NotEmpty(node.Comps);
        node.OnBeforeSerialize();
        string stored = node._comps_str;

        // A class copied often has its copy compiled, on another thread: the copies before it is ready and those after are alike.
        for (int round = 0; round < 20; round++)
        {
            UINode copy = node.SceneObject.Copy().GetComponent<UINode>();

            // The string is still null here, which shows that the components were copied without
            // passing through their stored form. Serializing the copy afterwards gives a string to
            // compare.
            Assert.Null(copy._comps_str);
            copy.OnBeforeSerialize();
            Assert.Equal(stored, copy._comps_str);
            Assert.Equal(node.Comps.Select(comp => comp.GetType()), copy.Comps.Select(comp => comp.GetType()));
            // Equal text would not reveal a shared instance, so identity is checked separately.
            Assert.DoesNotContain(copy.Comps, comp => node.Comps.Contains(comp));
            Assert.True(JsonCopier.AwaitCompiling(TimeSpan.FromSeconds(10)));
        }
    }

    [Theory]
    [InlineData("fast_ui.NoSuchComp")]
    [InlineData("fast_ui.TouchInfo")]
    [InlineData("System.Text.StringBuilder")]
    public void AStoredClassThatIsNoComponentIsDropped_AndTheRestLoadWithTheirDefaults(string type)
    {
        UINode node = UINode.Create("node");
        // The doubled dollar sign makes single braces literal JSON, and only {{type}} is filled
        // in. ButtonScale stores no fields here, so its _scale has to come from the class default,
        // 0.94.
        node._comps_str = $$"""[{"__type__":"{{type}}","x":1},{"__type__":"fast_ui.ButtonScale"}]""";

        node.OnAfterDeserialize();

        Assert.Equal(0.94f, Assert.IsType<ButtonScale>(Assert.Single(node.Comps))._scale);
        Assert.Contains("ReadObject, cant find type:" + type, Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The flag is asked in the first frame and answers no. The news is still unseen after 0.3
    /// seconds but seen after 0.6, which brackets the half-second interval.
    /// </summary>
    [Fact]
    public void ARedDotAsksTwiceASecond_AndAtOnceWhenItsTabChanges()
    {
        UINode tab = Add("tab", Box(100, 50), new Toggle());
        UINode dot = Add(tab, "dot", Box(10, 10), new RedFlag());
        bool hasNews = false;
        dot.SetRedFlag(7, id => id == 7 && hasNews);
        Frame();
        hasNews = true;
        RunFor(0.3);
        Assert.False(dot.GetActive());
        RunFor(0.3);
        Assert.True(dot.GetActive());

        hasNews = false;
        // Switching the tab forces a new question in the next frame, without waiting for the
        // interval.
        tab.toggle.IsOn = true;
        Frame();
        Assert.False(dot.GetActive());
        // While the flag says no, SetActive(true) returns false and the dot stays hidden.
        Assert.False(dot.SetActive(true));
        Assert.False(dot.GetActive());
    }

    [Fact]
    public void AnEmptyListsNoteGoesWhenItsPanelStopsIt_AndComesBackWhenAllowedAgain()
    {
        UINode list = Add("list", Box(100, 100), new List());
        UINode note = Add("note", Box(100, 20), new ListState { _list = list });
        Frame();
        Assert.True(note.GetActive());

        // The list is still empty, so without respect for this call the next frame would show the
        // note again.
        note.SetActive(false);
        Frame();
        Assert.False(note.GetActive());

        note.SetActive(true);
        Frame();
        Assert.True(note.GetActive());
    }

    [Fact]
    public void AnUpdaterThatThrowsIsReported_AndThePassGoesOn()
    {
        UINode parent = Add("parent", Box(10, 10));
        int seen = 0;
        // The parent's updater throws while the child's hands over 5; seeing that 5 proves that
        // one failure does not stop the rest of the pass.
        parent.SetUpdater<string>(null, (_, _) => throw new InvalidOperationException("broken updater"));
        Add(parent, "child", Box(10, 10)).SetUpdater(5, (_, value) => seen = value);

        Frame();

        Assert.Equal(5, seen);
        Assert.Contains(TakeErrors(), error => error.Contains("broken updater"));
    }

    [Fact]
    public void ANodeDestroyedBehindTheTreesBackLeavesIt()
    {
        UINode parent = Add("parent", Box(10, 10));
        // Destroys the scene object directly, without telling the parent node, which has to notice
        // within the next two frames.
        EngineObject.Destroy(Add(parent, "child", Box(10, 10)).SceneObject);
        Frames(2);
        Assert.Equal(0, parent.ChildCount);
    }

    /// <summary>
    /// Two quads form one picture 200 wide. Cutting from 0.125 to 0.25 keeps x from 25 to 50, and
    /// the texture coordinates are cut alike to 0.125 and 0.25. The second quad lies wholly outside
    /// and collapses to zero width at x 100.
    /// </summary>
    [Fact]
    public void ABarIsCutWithItsPicture()
    {
        var vh = new VertexHelper();
        vh.BeginSubMesh(DrawFlags.None);
        vh.AddQuad(new Vector4(0, 0, 100, 10), new Vector4(0, 0, 0.5f, 1), Color.White);
        vh.AddQuad(new Vector4(100, 0, 200, 10), new Vector4(0.5f, 0, 1, 1), Color.White);

        new ClipSlider { _left = 0.125f, _right = 0.25f }.ModifyVertices(vh);

        Assert.Equal([25, 25, 50, 50, 100, 100, 100, 100], vh.GetPosList().Select(p => p.X));
        Assert.Equal([0.125f, 0.125f, 0.25f, 0.25f], vh.GetUVList().Take(4).Select(uv => uv.X));
    }

    // Out of line, so that nothing of this frame keeps the panel.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowAPooledNodeInAPanelThatCloses()
    {
        Canvas canvas = new SceneObject("panel").AddComponent<Canvas>();
        UINode root = canvas.SceneObject.AddComponent<UINode>();
        root.Bind(null);
        UINode cell = UINodePool.Get("cell");
        // The scene hierarchy and the node's own list of children are set separately, so both
        // calls are needed.
        cell.Transform.SetParent(root.Transform, false);
        root.AddChild(cell);
        // Runs one update and one layout by hand, so the cell has really been in use in the panel
        // before it is given back.
        root.DoUpdate();
        root.BuildLayout(null);

        // The cell is returned before the panel is destroyed, so it outlives the panel and would
        // keep the canvas alive through any reference left in it.
        UINodePool.Add(cell);
        EngineObject.Destroy(canvas.SceneObject);
        return new WeakReference(canvas);
    }
}
