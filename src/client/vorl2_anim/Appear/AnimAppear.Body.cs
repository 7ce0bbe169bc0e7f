namespace vorl_anim;

public sealed partial class AnimAppear
{
    private const float LookAtShare = 0.8f;

    // How much of a child's smaller scale counts for its size: its head stays large.
    private const float ShapeSizeShare = 0.7f;

    private float _shape_scale = 1;
    private float _shape_height;
    private float _shoes_height;
    private float _out_scale = 1;
    private bool _size_dirty;
    private AlignHorse _align_horse;

    // The skeleton's height and the height of its head, which come with it: a crowd's plates and effects ask for them every frame.
    private float _fw_height;
    private float _fw_head_height;

    /// <summary>The scale that the body's age gives it.</summary>
    public float ShapeScale => _shape_scale;

    public Transform AnimRoot => _fw != null ? _fw.Transform : null;

    public FrameworkInfo Framework => _fw != null ? _fw.info : null;

    public bool IsAlignHorse => _align_horse != null && _align_horse.IsPlaying;

    public void SetOutScale(float value)
    {
        _size_dirty |= _out_scale != value;
        _out_scale = value;
    }

    public float GetAlignHeight(AlignType align) => align switch
    {
        AlignType.Bottom => 0,
        _ when _fw == null => 1,
        AlignType.Center => _fw_height / 2,
        AlignType.HeadPos => _fw_head_height,
        AlignType.LookAt => _fw_height * LookAtShare,
        _ => _fw_height,
    };

    public Vector3 GetAlignPos(AlignType align) =>
        (_fw != null ? _fw.Transform : Transform).TransformPoint(Vector3.Up * GetAlignHeight(align));

    public Vector3 GetBodySize() => _fw != null ? _fw.info.size * _out_scale * (1 - ShapeSizeShare * (1 - _shape_scale)) : Vector3.One;

    public Transform[] GetRidingBones() => _fw != null ? _fw.riding_bones : null;

    public AnimPartBase GetPart(PartSlot slot)
    {
        foreach (var part in _all_parts)
        {
            if (part.slot_id == (int)slot)
                return part;
        }
        return null;
    }

    public void GetAllParts(List<AnimPartBase> list) => list.AddRange(_all_parts);

    /// <summary>The kind of the part in a slot, as an index of <see cref="PartDefs"/>; -1 for none.</summary>
    public int GetSlotPartIdx(int slot_id) =>
        AnimUtils.IsPartSlot(slot_id) && CurrentBundle?.GetPart((PartSlot)slot_id) is { } part ? part.part_idx : -1;

    /// <summary>A bone of the skeleton for the body slot, else a node of that slot's part while it is shown.</summary>
    public Transform FindBone(PartSlot slot, string bname)
    {
        if (_fw == null)
            return null;
        if (slot == PartSlot.Body)
            return AnimUtils.FindBone(_fw.info, bname) ?? _fw.Transform;

        var part = GetPart(slot);
        return part != null && part.render.Enabled ? part.FindBone(bname) : null;
    }

    public void SetHorse(AnimAppear horse, int pos_id, bool play_anim)
    {
        if (_align_horse == null)
            _align_horse = SceneObject.AddComponent<AlignHorse>();
        _align_horse.SetHorse(horse, pos_id, play_anim);
    }

    public void StopHorse()
    {
        if (_align_horse != null)
            _align_horse.StopHorse();
    }

    private void UpdateShape()
    {
        AnimUtils.ApplyShape(_fw.info, Config.age, Config.shape, out _shape_scale, out _shape_height);
        _shoes_height = CurrentBundle.shoes_height;
        _size_dirty = true;
    }

    private void ApplySize()
    {
        if (!_size_dirty)
            return;

        _size_dirty = false;
        _fw.Transform.LocalScale = new Vector3(_shape_scale * _out_scale);
        _fw.Transform.LocalPosition = Vector3.Up * (_shoes_height + _shape_height);
        foreach (var part in _all_parts.OfType<AnimPartStatic>())
            part.align.AlignNow();
        _master.OnSizeChanged(this);
    }
}
