// Far off, people who stand a few steps apart stand side by side on the screen, and their names, which keep one size at any
// distance, ran into one another ("Wren" over "Wren Lark"), so that neither could be read. Of two plates that meet, the one over the
// farther figure is not drawn while they meet, and the nearer reads whole; the character's own, the one selected and an NPC's with a
// quest mark come first. Listed in docs/departures.md.
public partial class HeadInfoPanel
{
    // The order in which plates keep their place, each group by distance.
    private const int OwnPlate = 0, SelectedPlate = 1, QuestPlate = 2, OtherPlate = 3;

    // The plates kept so far, filed by squares of the screen: in a crowd each plate was held against every one kept before it. A
    // plate as large as many squares, or far off the screen, is filed in the border's squares.
    private const float KeptCell = 64;
    private const int KeptCellsAcross = 64;

    private readonly List<((int Group, float Distance) Rank, Rect Drawn, HeadInfo Plate)> _shown = [];
    // Each square's plates are a chain through _kept, from the last kept in it back: a list for each square was made the first time a
    // plate came into it, so a plate walking into squares it had not stood in before took memory in the middle of a game.
    private readonly List<(Rect Drawn, int Before)> _kept = [];
    private readonly int[] _last_kept = NewSquares();
    private readonly List<int> _kept_cells = [];

    private void KeepNamesApart(Camera camera)
    {
        _shown.Clear();
        foreach ((HeadInfo plate, Rect? seen) in _drawn)
        {
            if (seen is { } drawn)
                _shown.Add((RankOf(plate, camera), drawn, plate));
        }

        if (_shown.Count < 2)
            return;

        _shown.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        foreach (int cell in _kept_cells)
            _last_kept[cell] = None;
        _kept_cells.Clear();
        _kept.Clear();
        foreach ((_, Rect drawn, HeadInfo plate) in _shown)
        {
            if (MeetsKept(drawn))
                plate.Park();
            else
                Keep(drawn);
        }
    }

    private bool MeetsKept(Rect drawn)
    {
        (int x0, int y0, int x1, int y1) = CellsOf(drawn);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                for (int i = _last_kept[x * KeptCellsAcross + y]; i != None; i = _kept[i].Before)
                {
                    if (_kept[i].Drawn.Overlaps(drawn))
                        return true;
                }
            }
        }

        return false;
    }

    private void Keep(Rect drawn)
    {
        (int x0, int y0, int x1, int y1) = CellsOf(drawn);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                int cell = x * KeptCellsAcross + y;
                if (_last_kept[cell] == None)
                    _kept_cells.Add(cell);
                _kept.Add((drawn, _last_kept[cell]));
                _last_kept[cell] = _kept.Count - 1;
            }
        }
    }

    private const int None = -1;

    private static int[] NewSquares()
    {
        int[] squares = new int[KeptCellsAcross * KeptCellsAcross];
        Array.Fill(squares, None);
        return squares;
    }

    // Two plates that overlap share a square: the squares of each are the ones its edges fall in, clamped alike to the border.
    private static (int X0, int Y0, int X1, int Y1) CellsOf(Rect drawn) =>
        (CellOf(drawn.XMin), CellOf(drawn.YMin), CellOf(drawn.XMax), CellOf(drawn.YMax));

    private static int CellOf(float pixels) => float.IsNaN(pixels) ? 0 : (int)Math.Clamp(MathF.Floor(pixels / KeptCell), 0, KeptCellsAcross - 1);

    private static (int Group, float Distance) RankOf(HeadInfo plate, Camera camera)
    {
        ObjBehaviour target = plate.GetTarget();
        int group = target == null ? OtherPlate
            : target.IsMainRole ? OwnPlate
            : target.GetSelectState() != SelectionState.None ? SelectedPlate
            : plate.ShowsQuestMark ? QuestPlate
            : OtherPlate;
        return (group, Vector3.Distance(camera.Transform.Position, plate.Node.Transform.Position));
    }
}
