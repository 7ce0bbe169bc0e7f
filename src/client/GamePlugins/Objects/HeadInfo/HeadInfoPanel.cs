using fast_ui;
using light_ui;
using mygui;

/// <summary>Holds the name plates of all objects, on one sheet that stands just in front of the camera.</summary>
public partial class HeadInfoPanel : MyPanel
{
    // In the template's units, on a screen of the reference height: how far apart two names must stand to be read.
    private const float ReferenceHeight = 720;
    private const float NameLine = 30;
    private const float NameWidth = 150;
    private const int PlatesAhead = 8;
    private const int PlateBytes = 64;

    private readonly ArrayListT<HeadInfo> _list = new();
    private UINode _seed;
    private UINode _info_root;

    public HeadInfoPanel() : base("head_info/head_info_panel")
    {
        _depth = PanelDepth.MainUIDefault;
        _is_3d = true;
        _mouse_enabled = false;
        _hide_when_leave_scene = false;
    }

    public HeadInfo AddHeadInfo(ObjBehaviour obj)
    {
        if (_seed == null)
            return null;

        UINode plate = UIUtils.AddLightGraphic("head_info " + obj.Data.aoi_id, _info_root, ((LightGraphic)_seed.graphic)._pfb);
        if (plate == null)
            return null;

        var info = new HeadInfo(plate, obj);
        _list.Add(info);
        return info;
    }

    public void RemoveHeadInfo(HeadInfo hi)
    {
        hi.Clear();
        _list.Remove(hi);
        hi.Unpark();
        UINodePool.Add(hi.Node);
    }

    public void UpdateObjs(ObjBehaviour obj, List<protobuf.ChangeInfo> infos) => UpdateTask();

    public void UpdateTask() => _list.List.ForEach(plate => plate.SetDirty());

    public void UpdateMainRole() => _list.List.Find(plate => plate.GetTarget().IsMainRole)?.SetDirty();

    public void UpdatePos()
    {
        Camera camera = CameraUtils.main;
        if (camera == null || _info_root == null)
            return;

        Transform.Position = camera.Transform.TransformPoint(Vector3.UnitZ);
        Transform.Rotation = camera.Transform.Rotation;
        HeadInfo[] plates = _list.Array;
        for (int i = 0; i < plates.Length; i++)
        {
            FetchAhead(plates, i);
            HeadInfo plate = plates[i];
            plate.UpdatePos(camera);
            if (camera.Enabled)
                plate.UpdateInfo();
        }

        KeepClearOfMainRole(camera);
        FindDrawnRects(camera);
        KeepOutFromUnderHud(camera);
        KeepNamesApart(camera);
        foreach (HeadInfo plate in _list.Array)
            plate.SettleParking();
    }

    /// <summary>Adds where each name plate shown stands in the main camera's viewport, from its lower left.</summary>
    public void AddShownPlates(List<Rect> kept_in)
    {
        Camera camera = CameraUtils.main;
        if (camera == null)
            return;

        foreach (HeadInfo plate in _list.Array)
        {
            if (plate.Node.IsActiveAndEnabled && ScreenRectOf(plate.Node, camera) is { } drawn)
            {
                Vector3 min = camera.ScreenToViewport(new Vector3(drawn.Min, 1)), max = camera.ScreenToViewport(new Vector3(drawn.Max, 1));
                kept_in.Add(Rect.FromEdges(min.X, min.Y, max.X, max.Y));
            }
        }
    }

    /// <summary>
    /// The character walks through people, so its name may stand on another's. A plate that its own would cover steps up
    /// above it, for as long as they meet, and both names stay readable.
    /// </summary>
    private void KeepClearOfMainRole(Camera camera)
    {
        HeadInfo own = null;
        foreach (HeadInfo plate in _list.Array)
        {
            if (plate.GetTarget() is { IsMainRole: true })
                own = plate;
        }

        if (own == null || !own.Node.IsActiveAndEnabled)
            return;

        Vector3 mine = camera.WorldToScreen(own.Node.Transform.Position);
        float unit = camera.PixelArea.Height / ReferenceHeight;
        if (mine.Z <= 0)
            return;

        foreach (HeadInfo plate in _list.Array)
        {
            if (plate == own || !plate.Node.IsActiveAndEnabled)
                continue;

            Vector3 theirs = camera.WorldToScreen(plate.Node.Transform.Position);
            float rise = theirs.Y - mine.Y;
            if (theirs.Z <= 0 || MathF.Abs(theirs.X - mine.X) >= NameWidth * unit || MathF.Abs(rise) >= NameLine * unit)
                continue;

            Vector3 lifted = theirs with { Y = mine.Y + NameLine * unit };
            plate.Node.Transform.Position += camera.ScreenToWorld(lifted) - camera.ScreenToWorld(theirs);
        }
    }

    protected override void OnInit()
    {
        PluginMM.task.model.TasksChangeEvent.AddLisenter(UpdateTask);
        ObjBehaviour.MainRoleEvent.ChangeAppear.AddLisenter(UpdateMainRole);
        canvas.Camera = CameraUtils.main;
        canvas.PlaneDistance = 1;
        _seed = FindChild("head_info");
        _seed.SetActive(false);
        _info_root = FindChild("head_info_panel");
    }

    protected override void LateTick() => UpdatePos();

    /// <summary>
    /// A crowd's plates, their nodes and their objects are all over memory, and by their turn the frame has pushed them out of the
    /// caches: a plate is asked for some turns before it is placed, and its node and object, which the plate has come in to tell,
    /// half as many. Only hints to the memory.
    /// </summary>
    private static void FetchAhead(HeadInfo[] plates, int turn)
    {
        if (turn + PlatesAhead < plates.Length)
            MemoryHints.Prefetch(plates[turn + PlatesAhead], PlateBytes);
        if (turn + (PlatesAhead / 2) < plates.Length)
            plates[turn + (PlatesAhead / 2)].FetchParts();
    }
}
