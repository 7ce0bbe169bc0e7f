using resource;

namespace vorl_anim;

/// <summary>The archives that one resource key needs: skeleton, parts, their materials, and the clips of standing, walking and running.</summary>
public sealed partial class AnimBundle : RefObj, ILoading
{
    private const int SlotCount = (int)PartSlot.DOWNLOAD_COUNT;

    public float shoes_height;
    public int footstep_type;

    // The config that asked first. Its motion table serves every later user.
    private readonly AnimConfig _cfg;
    private readonly ActionAdjustType[] _adj_arr;
    private ActionAdjustType _adj_body = ActionAdjustType.None;
    private FrameworkInfo _fw;
    private PartInfo[] _parts;

    public AnimBundle(AnimConfig cfg, object user, LoadingSpeed speed) : base(cfg.res_key, user)
    {
        _cfg = cfg;
        AddDefaultGlove(cfg);

        var adjustments = new List<ActionAdjustType>();
        for (var slot = PartSlot.Framework; slot < PartSlot.DOWNLOAD_COUNT; slot++)
        {
            if (cfg.AssetOf(slot) is { } name)
                RequestPart(slot, name, speed, adjustments);
        }

        if (cfg.aa != ActionAdjustType.None)
            adjustments.Insert(0, _adj_body = cfg.aa);
        _adj_arr = [.. adjustments.OrderBy(kind => kind.value)];

        foreach (var act in StandActions)
            RequestClip(act, speed);
    }

    /// <summary>What every body plays sooner or later. Their clips come with the body, and its builder makes them ready to play.</summary>
    public static ActionTypeDetail[] StandActions => [ActionTypeDetail.Stand_Idle, ActionTypeDetail.Stand_Walk, ActionTypeDetail.Stand_Run];

    public string ResKey => _cfg?.res_key;

    public ActionAdjustType adjust_body => _adj_body;

    public FrameworkInfo framework => _fw;

    public PartInfo body => GetPart(PartSlot.Body);

    public PartInfo shoes => GetPart(PartSlot.Shoes);

    public PartInfo glove => GetPart(PartSlot.Glove);

    public PartInfo face => GetPart(PartSlot.Face);

    public PartInfo helmet => GetPart(PartSlot.Helmet);

    public PartInfo hair => GetPart(PartSlot.Hair);

    public PartInfo wing => GetPart(PartSlot.Wing);

    public PartInfo acc => GetPart(PartSlot.Acc);

    public PartInfo weapon1 => GetPart(PartSlot.Weapon1);

    public PartInfo weapon2 => GetPart(PartSlot.Weapon2);

    public PartInfo GetPart(PartSlot slot) => _parts?[(int)slot];

    public string GetColor(PartSlot slot) => _cfg.ColorsOf(slot);

    /// <summary>The clip of an action under the first adjustment that has one: the forced one, then the parts' own.</summary>
    public string GetClipName(ActionTypeDetail act, int index, ActionAdjustType adj_out)
    {
        string name = adj_out != ActionAdjustType.None ? GetAdjustedClipName(adj_out, act, index) : null;
        for (int i = 0; name == null && i < _adj_arr.Length; i++)
            name = GetAdjustedClipName(_adj_arr[i], act, index);
        return name ?? LookUpClip(act, index);
    }

    public Material GetMaterial(string mat_name)
    {
        string key = AnimUtils.GetBaseMatName(mat_name).ToLowerInvariant() + AssetKinds.Material;
        return _mat_items?.Find(item => item.CacheKey == key)?.LoadAsset<Material>(mat_name + AssetKinds.Material, true);
    }

    public void PostLoad()
    {
        var tall_parts = SlotDefs.has_height_ids.Select(slot => _parts[slot]).Where(part => part != null);
        shoes_height = tall_parts.Select(part => part.shoes_height).DefaultIfEmpty().Max();
        if (shoes != null && shoes.footstep_type > 0)
            footstep_type = shoes.footstep_type;
        else
            footstep_type = body != null ? Math.Max(body.footstep_type, 0) : 0;
    }

    /// <summary>Drops the parts that do not fit their slot.</summary>
    public void CheckPartSlots()
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            var part = _parts[slot];
            if (slot == (int)PartSlot.Body || AnimUtils.CheckPartSlot(slot, part))
                continue;

            _parts[slot] = null;
            EngineLog.Error(string.Format(
                "CheckPartSlots error! part:{0}/{1}, slot:{2}/{3}",
                part.fname, part.part_name, slot, SlotDefs.GetEnumName((PartSlot)slot)));
        }
    }

    public override string ToString() => string.Format("AnimBundle, ResKey:{0}", ResKey);

    // The keys are not rebuilt: the bundle is cached under the key as it was asked for.
    private static void AddDefaultGlove(AnimConfig cfg)
    {
        string fw = cfg[PartSlot.Framework];
        if (!cfg.Has(PartSlot.Glove) && cfg.Has(PartSlot.Body) && fw is AnimDefs.MaleFramework or AnimDefs.FemaleFramework)
            cfg[PartSlot.Glove] = fw + "_default_glove";
    }

    private string GetAdjustedClipName(ActionAdjustType adjust, ActionTypeDetail act, int index)
    {
        var adjusted = ActionStatistics.AdjustAction(adjust, act);
        return adjusted != ActionTypeDetail.None ? LookUpClip(adjusted, index) : null;
    }

    private string LookUpClip(ActionTypeDetail act, int index)
    {
        AnimUtils.s_last_act_used = act;
        return AnimUtils.GetClipName(_cfg.mt, act, index);
    }
}
