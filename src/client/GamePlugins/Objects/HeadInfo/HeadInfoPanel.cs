using fast_ui;
using light_ui;
using mygui;

/// <summary>Holds the name plates of all objects, on one sheet that stands just in front of the camera.</summary>
public class HeadInfoPanel : MyPanel
{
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
        foreach (HeadInfo plate in _list.Array)
        {
            plate.UpdatePos(camera);
            if (camera.Enabled)
                plate.UpdateInfo();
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
}
