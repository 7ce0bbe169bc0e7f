// Far off, people who stand a few steps apart stand side by side on the screen, and their names, which keep one size at any
// distance, ran into one another ("Wren" over "Wren Lark"), so that neither could be read. Of two plates that meet, the one over the
// farther figure is not drawn while they meet, and the nearer reads whole; the character's own, the one selected and an NPC's with a
// quest mark come first. Listed in docs/departures.md.
public partial class HeadInfoPanel
{
    // The order in which plates keep their place, each group by distance.
    private const int OwnPlate = 0, SelectedPlate = 1, QuestPlate = 2, OtherPlate = 3;

    private readonly List<((int Group, float Distance) Rank, Rect Drawn, HeadInfo Plate)> _shown = [];
    private readonly List<Rect> _kept = [];

    private void KeepNamesApart(Camera camera)
    {
        _shown.Clear();
        foreach (HeadInfo plate in _list.Array)
        {
            if (plate.Node.IsActiveAndEnabled && ScreenRectOf(plate.Node, camera) is { } drawn)
                _shown.Add((RankOf(plate, camera), drawn, plate));
        }

        if (_shown.Count < 2)
            return;

        _shown.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        _kept.Clear();
        foreach ((_, Rect drawn, HeadInfo plate) in _shown)
        {
            if (MeetsKept(drawn))
                plate.Node.Transform.LocalPosition = HeadInfo.OutOfView;
            else
                _kept.Add(drawn);
        }
    }

    private bool MeetsKept(Rect drawn)
    {
        foreach (Rect kept in _kept)
        {
            if (kept.Overlaps(drawn))
                return true;
        }

        return false;
    }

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
