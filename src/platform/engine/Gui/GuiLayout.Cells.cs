namespace Vorl.Engine;

// A control gets the rectangle that was worked out for the cell at its place in the previous pass.
public static partial class GuiLayout
{
    private const int ScrollViewMargin = 8;

    // Cells beyond the count are spare ones.
    private static readonly List<Cell> cells = [];
    private static int cellCount;
    private static Cell? open;

    private static Vector2 AlongOpenGroup => open?.Axis == 0 ? Vector2.UnitX : Vector2.UnitY;

    internal static void BeginPass()
    {
        cellCount = 0;
        open = null;
        BeginGroup(axis: 1, default);
    }

    internal static void CloseGroups() => open = cellCount > 0 ? cells[0] : null;

    /// <summary>Works out every cell's rectangle. True when one is not where the pass assumed.</summary>
    internal static bool Solve()
    {
        for (int i = cellCount - 1; i >= 0; i--)
        {
            cells[i].Measure();
        }

        return cells[0].Arrange(new Rect(new Vector2(Gap), cells[0].Wanted));
    }

    private static Cell NextCell()
    {
        if (cellCount == cells.Count)
        {
            cells.Add(new Cell());
        }

        return cells[cellCount];
    }

    private static Cell AddCell(Vector2 wanted, GuiSize size, Vector2 stretch)
    {
        var cell = NextCell();
        cellCount++;
        (cell.Wanted, cell.Size, cell.Stretch, cell.Axis) = (wanted, size, stretch, null);
        (cell.WasScrollView, cell.Scrolls) = (cell.Scrolls, false);
        (cell.Parent, cell.Shift, cell.Clip) = (open, open?.Shift ?? Vector2.Zero, Clip);
        cell.Children.Clear();
        open?.Children.Add(cell);
        return cell;
    }

    private static Rect Place(Vector2 wanted, GuiSize size, bool stretches) =>
        LastRect = OnScreen(AddCell(wanted, size, stretches ? Vector2.UnitX : Vector2.Zero));

    private static Cell BeginGroup(int axis, GuiSize size)
    {
        open = AddCell(Vector2.Zero, size, Vector2.Zero);
        open.Axis = axis;
        return open;
    }

    private static Rect OnScreen(Cell cell) => new(cell.Rect.Position - (cell.Parent?.Shift ?? Vector2.Zero), cell.Rect.Size);

    /// <summary>The room for one control, or for a group of cells.</summary>
    private sealed class Cell
    {
        public readonly List<Cell> Children = [];
        public Cell? Parent;
        public GuiSize Size;
        public Vector2 Wanted;

        /// <summary>1 on each axis along which the cell takes spare room, else 0.</summary>
        public Vector2 Stretch;

        /// <summary>The axis along which a group lines its children up.</summary>
        public int? Axis;
        public bool Scrolls;
        public bool WasScrollView;
        public Vector2 Scroll;

        /// <summary>How far this and the enclosing scroll views have moved the children.</summary>
        public Vector2 Shift;
        public Rect Clip;
        public Rect Rect;
        public Vector2 ContentSize;

        private Vector2 Margin => new(Scrolls ? ScrollViewMargin : 0);

        private Vector2 Largest => new(Size.Width ?? Size.MaxWidth ?? float.MaxValue, Size.Height ?? Size.MaxHeight ?? float.MaxValue);

        /// <summary>Finds the wanted size; the children's is already known.</summary>
        public void Measure()
        {
            if (Axis is { } axis)
            {
                float length = -Gap;
                foreach (var child in Children)
                {
                    length += child.Wanted[axis] + Gap;
                    Wanted = Vector2.Max(Wanted, child.Wanted);
                    Stretch = Vector2.Max(Stretch, child.Stretch);
                }

                Wanted[axis] = Math.Max(0, length);
                ContentSize = Wanted += Margin * 2;
            }

            Wanted = Vector2.Min(new Vector2(Size.Width ?? Wanted.X, Size.Height ?? Wanted.Y), Largest);
            Stretch.X = Size.Width is null && (Size.Stretch ?? Stretch.X > 0) ? 1 : 0;
            Stretch.Y = Size.Height is null ? Stretch.Y : 0;
        }

        public bool Arrange(Rect rect)
        {
            rect = new Rect(Vector2.Round(rect.Position), Vector2.Round(Vector2.Min(rect.Size, Largest)));
            bool moved = rect != Rect || Scrolls != WasScrollView;
            Rect = rect;
            if (Axis is not { } axis)
            {
                return moved;
            }

            var room = Scrolls ? Vector2.Max(rect.Size, ContentSize) : rect.Size;
            float shares = 0;
            foreach (var child in Children)
            {
                shares += child.Stretch[axis];
            }

            float share = MathF.Floor(Math.Max(0, room[axis] - ContentSize[axis]) / Math.Max(1, shares));
            var corner = rect.Position + Margin;
            foreach (var child in Children)
            {
                var size = child.Wanted + child.Stretch * (room - Margin * 2 - child.Wanted);
                size[axis] = child.Wanted[axis] + child.Stretch[axis] * share;
                moved |= child.Arrange(new Rect(corner, size));
                corner[axis] += child.Rect.Size[axis] + Gap;
            }

            return moved;
        }
    }
}
