/*
 * Checks scrolling and the lists inside scroll views: flings, the pull past an end, nested views,
 * the wheel, page snapping, and how rows are filled and reused. Most tests call AddList, which
 * builds a view 500 high over a list of rows 50 high, and then move it with Finger or TurnWheel.
 * The list calls Fill for a row when it needs content, and Fill notes the row in the shared filled
 * list, so tests can tell which rows were filled and in what order. With the content's pivot at
 * its top, the position at rest is Y = 250, and Y grows as the list scrolls towards its end.
 */
using fast_ui;

namespace Vorl.Tests.FastUi;

public class ScrollTests : WidgetTest
{
    private const int RowHeight = 50;
    private const int ViewHeight = 500;

    /// <summary>
    /// Row numbers in the order in which Fill was called, repeats included. xUnit makes a new
    /// instance per test, so it starts empty.
    /// </summary>
    private readonly List<int> filled = [];

    [Fact]
    public void AThousandRowsFling_WithOnlyTheVisibleOnesFilled()
    {
        (ScrollRect view, List list) = AddList(1000);
        // 500 / 50 gives ten visible rows, and no others may have been filled.
        Assert.Equal(Enumerable.Range(0, 10), filled);
        Events.Clear();

        Finger.Press(view.node).MoveBy(0, 240, 4).Release();
        float atRelease = view.GetCurrentPos().Y;
        RunUntil(() => Count(UIEvent.ScrollStop) > 0);
        Frames(10);

        // Takes off the resting position of 250 to get the distance scrolled. For example, Y =
        // 1075 gives 825, so top is 16, and the view from 825 to 1325 touches rows 16 to 26,
        // eleven in all because both edge rows are cut.
        float offset = view.GetCurrentPos().Y - ViewHeight / 2;
        int top = (int)(offset / RowHeight);
        // The content has to travel more than 400 further after the finger has left, so the drag
        // alone cannot satisfy this.
        Assert.True(view.GetCurrentPos().Y > atRelease + 400);
        Assert.Equal(Enumerable.Range(top, 11), list.ItemList.Where(item => item.HasExpand).Select(item => (int)item.data));
        // Rows 0 to top + 10 appear once each and in order, so the fling skipped no row and filled
        // none twice.
        Assert.Equal(Enumerable.Range(0, top + 11), filled);
        Assert.Equal($"row {top}", list.ItemList[top].FindChild("text").text.text);
        Assert.Equal((1, 1, 0), (Count(UIEvent.ScrollStart), Count(UIEvent.ScrollStop), Count(UIEvent.Click)));
    }

    [Theory]
    [InlineData(false, ScrollRect.RequestStart)]
    [InlineData(true, ScrollRect.RequestEnd)]
    public void PulledPastAnEnd_AListResists_AsksForData_AndSpringsBack(bool atEnd, int request)
    {
        (ScrollRect view, _) = AddList(1000);
        view.MoveToIndex(atEnd ? -1 : 0);
        Frames(10);
        float rest = view.GetCurrentPos().Y;
        // Pulling up at the end and down at the start both lead past the content, hence the sign.
        float direction = atEnd ? 1 : -1;
        int asked = 0;
        // Adds up the codes instead of keeping the last one, so requests for both ends cannot pass
        // for a single request.
        OnEvent = e => asked += e.type == UIEvent.RequestData ? e.n : 0;

        Finger.Press(view.node).MoveBy(0, 10 * direction).MoveBy(0, 100 * direction).Rest(20);
        // The finger went 110 in all, yet the content follows by only about 49.55, less than half.
        // The rest before it lets the position settle while the finger is still down.
        Assert.Equal(49.55f * direction, view.GetCurrentPos().Y - rest, 0.1f);
        Finger.Release();
        RunFor(1);

        Assert.Equal(rest, view.GetCurrentPos().Y, 1f);
        Assert.Equal(request, asked);
        Assert.True(view.IsAtSide(atEnd ? Side.Bottom : Side.Top));
        Assert.False(view.IsAtSide(atEnd ? Side.Top : Side.Bottom));
    }

    [Fact]
    public void ARowIsDrawnInTheFrameInWhichItComesIntoView()
    {
        (ScrollRect view, List list) = AddList(100);
        view.MoveToIndex(50);
        Frame();
        // One frame has to be enough for the row to be filled and its text drawn. The label reads
        // "row 50", but the space draws nothing, so five characters of four vertices each make 20.
        Assert.Equal("row50".Length * 4, list.ItemList[50].FindChild("text").cr.Vertices.Length);
    }

    /// <summary>
    /// The view is already at its start, so MoveToFirst has nothing to do. If that request stayed
    /// pending, it would pull the content back after the drag. The result must be at least 250 +
    /// 200.
    /// </summary>
    [Fact]
    public void AMoveThatNeedsNoMotionDoesNotUndoTheNextDrag()
    {
        (ScrollRect view, _) = AddList(100);
        view.MoveToFirst(MoveFlags.AlignMax);
        Frame();

        Finger.Press(view.node).MoveBy(0, 10).MoveBy(0, 200, 4).Rest(3).Release();
        RunFor(2);

        Assert.True(view.GetCurrentPos().Y >= ViewHeight / 2 + 200);
    }

    /// <summary>
    /// The cell lies in a horizontal strip inside a vertical page, so both views are candidates for
    /// the drag. A vertical move of 120 belongs to the outer view and a horizontal one of -120 to
    /// the inner, and the button under the finger must not click.
    /// </summary>
    [Theory]
    [InlineData(0, 120, false)]
    [InlineData(-120, 0, true)]
    public void ADragGoesToTheNearestViewThatScrollsThatWay(float x, float y, bool movesInner)
    {
        ScrollRect outer = new() { _vert = true }, inner = new() { _horz = true };
        UINode page = Add(Add("outer", Box(400, 400), outer), "page", Box(400, 2000));
        UINode strip = Add(Add(page, "inner", Box(400, 100), inner), "strip", Box(2000, 100));
        UINode cell = Add(strip, "cell", Box(100, 100), new Button());

        Finger.Press(cell).MoveBy(x, y, 4).Release();

        Assert.Equal((movesInner, !movesInner), (inner.GetCurrentPos() != Vector2.Zero, outer.GetCurrentPos() != Vector2.Zero));
        Assert.Equal(0, Count(UIEvent.Click));
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointer_NotPastItsEnds()
    {
        (ScrollRect view, List list) = AddList(100);
        float first = view.GetCurrentPos().Y;
        // Taken once before any scrolling, so later turns happen at the same point even though the
        // row itself has moved away.
        Vector2 over = Finger.PointOf(list.ItemList[2]);

        TurnWheel(-3, over);
        Assert.Equal(first + 3 * ScrollRect.WheelStep, view.GetCurrentPos().Y, 1f);

        // Ten notches back is more than the three turned so far, so the list has to stop at its
        // start.
        TurnWheel(10, over);
        Assert.Equal(first, view.GetCurrentPos().Y, 1f);

        TurnWheel(-1000, over);
        Assert.True(view.IsAtSide(Side.Bottom));
        // 100 rows of 50 are 5000 high; less the view's 500, the list can travel 4500.
        Assert.Equal(first + 100 * RowHeight - ViewHeight, view.GetCurrentPos().Y, 1f);

        // The view reaches 250 above its centre and the pointer is 500 above, so this turn misses
        // it and the list stays at its end.
        TurnWheel(5, Finger.PointOf(view.node) + new Vector2(0, ViewHeight));
        Assert.True(view.IsAtSide(Side.Bottom));
        Assert.Equal(0, Count(UIEvent.Click));
    }

    [Fact]
    public void TheWheelOverAStripInsideAList_ScrollsTheList()
    {
        ScrollRect outer = new() { _vert = true }, inner = new() { _horz = true };
        UINode page = Add(Add("outer", Box(400, 400), outer), "page", Box(400, 2000));
        UINode strip = Add(Add(page, "inner", Box(400, 100), inner), "strip", Box(2000, 100));
        UINode cell = Add(strip, "cell", Box(100, 100), new Button());
        Frames(2);

        TurnWheel(-1, Finger.PointOf(cell));

        // The inner view only scrolls sideways, so one notch passes it by and moves the outer view
        // by exactly one step.
        Assert.Equal((Vector2.Zero, ScrollRect.WheelStep), (inner.GetCurrentPos(), outer.GetCurrentPos().Y));
    }

    [Fact]
    public void PagesSnap_AndTheirCompanionsFollow()
    {
        var view = new ScrollRect { _horz = true, _page_mode = true };
        // The content is 1200 wide in a view of 400, so page n is centred when its X is 400 - 400
        // * n: 400, 0 and -400.
        UINode content = Add(Add("view", Box(400, 300), view), "content", Box(1200, 300, 400), new HorzLayoutGroup());
        UINode[] pages = [.. Enumerable.Range(0, 3).Select(_ => Add(content, "page", Box(400, 300)))];
        UINode counter = Add(Add("counter", Box(1, 1), new ScrollRectText()), "text", Box(1, 1), Board.NewLabel(""));
        UINode thumb = Add(Add("bar", Box(300, 10, 0, -200), new ScrollRectBar()), "thumb", Box(1, 1));
        UINode right = Add(Add("arrows", Box(1, 1), new ScrollRectArrow()), "right", Box(1, 1));
        view.MoveToIndex(1, MoveFlags.AlignCenter);
        Frames(10);
        Assert.Equal(("2/3", true), (counter.text.text, right.GetActive()));

        // Presses 100 above the centre, clear of the small companions placed there. The drag of
        // 150 is less than half a page, yet the view must go on to the next one.
        Finger.Press(Finger.PointOf(pages[1]) + new Vector2(0, 100)).MoveBy(-150, 0, 3).Release();
        RunFor(2);

        Assert.Equal(-400, view.GetCurrentPos().X, 1f);
        Assert.Equal(("3/3", false), (counter.text.text, right.GetActive()));
        // The bar is 300 wide for three pages, so the thumb is 100 wide and begins at 200 on the
        // last page.
        Assert.Equal(200, thumb.rt.OffsetMin.X, 1f);
        Assert.Equal(100, thumb.rt.Rect.Width, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefillReusesItems_AndTheSelectionFollowsItsData(bool isLight)
    {
        (_, List list) = AddList(3, isLight);
        UINode note = Add("note", Box(1, 1), new ListState { _list = list.node });
        UINode first = list.ItemList[0];
        // Selects the item whose data is 2. After the refill that value sits at index 1, so the
        // selection must move there instead of staying at index 2.
        Finger.Tap(list.ItemList[2]);

        list.UpdateItems([9, 2, 8, 7, 6], Fill);
        Frames(2);
        Assert.Equal((first, "New Item 4"), (list.ItemList[0], list.ItemList[4].name));
        Assert.Equal((1, false), (list.node.ToggleGroup.GetSelectedIndex(), note.GetActive()));
        Assert.Equal([9, 2, 8, 7, 6], filled[^5..]);

        // The type has to be written out, because an empty collection gives the compiler nothing
        // to infer it from.
        list.UpdateItems<int>([], Fill);
        Frames(2);
        Assert.Equal((0, 0, true), (list.ItemCount, list.rt.Rect.Height, note.GetActive()));

        // A list put away for another view takes its note with it.
        list.node.parent.SetActive(false);
        Frames(2);
        Assert.False(note.GetActive());
    }

    /// <summary>
    /// A light list given equal entries in the same number fills nothing again. One entry more
    /// makes it fill all four cells, and a list that is not light fills its three regardless.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 4)]
    [InlineData(false, 0, 3)]
    public void ALightListGivenEntriesThatDrawAlikeKeepsItsCells_AndTheyCarryTheNewEntries(bool isLight, int more, int filledAgain)
    {
        var view = new ScrollRect { _vert = true };
        var list = new List { _pfb = RowTemplate(300, RowHeight), _lt = isLight };
        Add(Add("view", Box(300, ViewHeight), view), "list", Box(300, 1, 0, ViewHeight / 2), list, new VertLayoutGroup(),
            new LayoutElement { _use_content = UseContentSize.Height });
        List<Entry> drawn = [new(0), new(1), new(2)];
        list.UpdateItems(drawn, FillEntry);
        Frames(2);
        filled.Clear();

        // New objects that equal the old ones by value, so a comparison by reference would see
        // every entry as changed.
        List<Entry> again = [.. Enumerable.Range(0, drawn.Count + more).Select(row => new Entry(row))];
        list.ReplaceItems(again, FillEntry);
        Frames(2);

        Assert.Equal(filledAgain, filled.Count);
        // Even cells that were not filled again must hold the new objects, or later reads of their
        // data would reach the old entries.
        Assert.All(list.ItemList.Zip(again), pair => Assert.Same(pair.Second, pair.First.data));
    }

    private void TurnWheel(float notches, Vector2 pointer)
    {
        Wheel.Turn(notches, pointer);
        Frames(2);
    }

    private (ScrollRect View, List List) AddList(int rows, bool isLight = false)
    {
        var view = new ScrollRect { _vert = true };
        var list = new List { _pfb = RowTemplate(300, RowHeight, new Toggle()), _lt = isLight };
        // The list is placed at the view's top edge, 250 above its centre, and takes its height
        // from its rows.
        UINode content = Add(Add("view", Box(300, ViewHeight), view, new RectMask2D()), "list", Box(300, 1, 0, ViewHeight / 2),
            list, new ToggleGroup(), new VertLayoutGroup(), new LayoutElement { _use_content = UseContentSize.Height });
        // With the pivot at the top, a growing list extends downwards and its first row stays at
        // the view's top edge.
        content.rt.Pivot = new Vector2(0.5f, 1);
        list.UpdateItems(Enumerable.Range(0, rows), Fill);
        Frames(10);
        return (view, list);
    }

    private void FillEntry(UINode item, Entry entry) => Fill(item, entry.Row);

    private void Fill(UINode item, int row)
    {
        filled.Add(row);
        item.FindChild("text").SetText($"row {row}");
    }

    /// <summary>
    /// Being a record, it compares by Row, so two separate instances with the same row count as
    /// alike.
    /// </summary>
    private sealed record Entry(int Row);
}
