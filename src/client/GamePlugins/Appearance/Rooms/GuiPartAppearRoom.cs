using vorl_anim;

namespace room;

/// <summary>Shows one piece of equipment by itself, on the stand made for its kind.</summary>
public sealed class GuiPartAppearRoom : GuiBaseRoom
{
    private List<PartPicture> _pp_list;
    private string _res_id;

    public void SetPartAppear(string res_id, int gender)
    {
        string value = AnimUtils.SplitGender(gender, res_id);
        if (value != _res_id)
        {
            _res_id = value;
            ShowAppear();
        }
    }

    public void ShowAppear()
    {
        if (string.IsNullOrEmpty(_res_id))
        {
            return;
        }

        AnimUtils.SplitPartValue(_res_id, out string partId, out _);
        if (AnimResPool.instance.GetPartConfig(partId) is not { } cfg)
        {
            EngineLog.Error(string.Format("ShowAppear, 找不到部位信息! res_id:{0}", _res_id));
            return;
        }

        cfg.id = partId;
        if (FindPicture(cfg, EditorLog.Empty) is not { } picture)
        {
            return;
        }

        // The old stand's camera goes off with its texture; the next late step gives the new one its own and turns it on.
        ClearTexture();
        InitCamera(picture.camera);
        foreach (PartAppear part in picture.appears)
        {
            part.LoadAppear(new PartConfig { res_id = _res_id });
        }
    }

    /// <summary>The stand made for this very part, or else the first for its kind.</summary>
    public PartPicture FindPicture(ArtPartConfig cfg, EditorLog log) =>
        _pp_list.Find(picture => picture.part_list.Contains(cfg.id)) ?? _pp_list.Find(picture => picture.part_name == cfg.part_name);

    protected override void Created()
    {
        SceneObject stands = AnimResPool.instance.GetSharedTemplate("part_picture").Copy(Transform);
        _pp_list = stands.GetComponentsInChildren<PartPicture>(includeInactive: true);
        _pp_list.ForEach(static picture => picture.camera.Enabled = false);
    }
}
