using entity;
using fast_ui;
using mygui;

/// <summary>
/// Normal strengthening: stones feed the item's experience, and a try succeeds with the share of the next level's experience that is
/// fed. A held stone counts more and more stones, which the release feeds in one request.
/// </summary>
public partial class EquipQianghuaNormalLogic : EquipQianghuaBaseLogic
{
    private const int Stones = 4;
    private const string MaterialInfo = "strong_info/material_info";
    private const string Progress = MaterialInfo + "/stronger_progress";
    private const string TryButton = "strong_info/btn_group/btn_2";
    private const int GrayBelowPercent = 10;
    private const float GlowFrom = 0.1f;

    /// <summary>The picked item's details: its strengthen level and experience. Null until they have arrived.</summary>
    public ChEquip _che;

    /// <summary>How fast a hold counts: 0 at its start, 0.03 more each repeat; above 1 counts as 1.</summary>
    public float _rate;

    /// <summary>The stones that the present hold has counted and not yet fed.</summary>
    public int _cnum;

    private int _shown_ch_id;

    public EquipQianghuaNormalLogic()
    {
        Bag.EquipDetailEvent.AddLisenter(OnEquipDetail);
        Equipment.EquipQianghuaExpEvent.AddLisenter(OnExp);
    }

    private EquipQianghuaPanel Panel => FindUpLogic<EquipQianghuaPanel>();

    private bool IsMaxed => _equip_item != null && IsMax(_equip_item);

    public override void UpdateDetail(EquipItem ei)
    {
        base.UpdateDetail(ei);
        if (_equip_item is not { ch_equip_id: > 0 })
            return;

        // Another item's details and counted stones must never feed this one.
        if (_equip_item.ch_equip_id != _shown_ch_id)
        {
            _shown_ch_id = _equip_item.ch_equip_id;
            _che = null;
            ResetHold();
        }

        UIEffect lines = SetEffect(MaterialInfo, IsMaxed ? "" : "520001");
        List<int> stones = GetMaterialIds();
        for (int n = 1; n <= Stones; n++)
            DrawStone(n, stones[n - 1], lines);
        OnExp();
    }

    private void DrawStone(int n, int stone, UIEffect lines)
    {
        int num = Bag.GetEquipNumByTableId(stone);
        ShowEffectChild(lines, "line_" + n, num > 0);

        UINode cell = FindChild(MaterialInfo + "/material_item" + n);
        var record = new EquipItem { equip_id = stone, stack_num = num };
        EquipUtils.SetEquipItemType(cell, record, 1);
        UINodeHelper.SetActive(cell, "number", true);
        UINodeHelper.SetText(cell, "number", num.ToString());
        cell.FindChild("icon").graphic.SetShowType(num == 0 ? GraphicShowType.Gray : GraphicShowType.Default);
        UINodeHelper.SetActive(cell, "select_lock", record.stack_num == 0);

        string row = MaterialInfo + "/arrtri_item" + n;
        SetActive(row, !IsMaxed);
        if (IsMaxed)
            return;

        int cost = EquipmentUtils.CalQianghuaCost(_equip_item, DB.EquipBase[stone], 1);
        SetText(row + "/Text1", "#571" + (Silver < cost ? ColorDefs.AddRed1(cost.ToString()) : cost.ToString()));
        float share = MathF.Min(1, (float)EquipmentRules.AddExpOf(DB.EquipBase[stone]) / NeedExp(_equip_item.qianghua_level));
        SetText(row + "/Text2", string.Format("+{0}%", (share * 100).ToString("f2")));
    }

    public static void ShowEffectChild(UIEffect effect, string name, bool flag)
    {
        if (effect != null && SomeUtils.FindChildDirect(effect.SceneObject, name) is { } child)
            child.SetActive(flag);
    }

    /// <summary>The experience that a try from this level needs for full chance; 0 when the level has no next one.</summary>
    public static int NeedExp(int level) => DB.EquipQiangHuaBase.HasKey(level + 1) ? DB.EquipQiangHuaBase[level + 1].need_exp : 0;

    private void OnEquipDetail()
    {
        if (has_show && _equip_item != null)
            UpdateEquip(_equip_item);
    }

    private void OnExp()
    {
        if (!has_show || _equip_item is not { ch_equip_id: > 0 })
            return;

        if (Bag.chEquipt.TryGetValue(_equip_item.ch_equip_id, out ChEquip detail))
        {
            _che = detail;
            UpdateExp(_che.qianghua_exp + PendingExp(), _che.qianghua_level);
        }
        else
        {
            Bag.RequestEquipDetail(_equip_item.ch_equip_id);
        }
    }

    /// <summary>Draws the chance of the next try from so much experience.</summary>
    private void UpdateExp(int exp, int level)
    {
        UINode progress = FindChild(Progress);
        ClipSlider slider = progress.FindChild<ClipSlider>("img_progress");
        if (IsMaxed)
        {
            slider.Value = 1;
            UINodeHelper.SetText(progress, "value", "");
            UINodeHelper.SetText(progress, "Texc", Lang.GetString("equipment_dj"));
        }
        else
        {
            int need = NeedExp(level);
            if (need == 0)
                return;

            slider.Value = (float)exp / need;
            int chance = Math.Min(100, (int)MathF.Floor((float)exp / need * 100));
            UINodeHelper.SetText(progress, "value", chance + "%");
            UINodeHelper.SetText(progress, "Texc", Lang.GetString("equipment_gl"));
            FindChild(TryButton).graphic.SetShowType(chance < GrayBelowPercent ? GraphicShowType.Gray : GraphicShowType.Default);
        }

        SetEffect(MaterialInfo + "/img", slider.Value >= GlowFrom && !IsMaxed ? "520003" : "");
        SetEffect(MaterialInfo + "/img/img2", GlowOf(IsMaxed, slider.Value));
    }

    /// <summary>The glow of the stone picture grows with the chance.</summary>
    public static string GlowOf(bool is_max, float value) => is_max ? "" : value switch
    {
        < 0.5f => "520004",
        < 1 => "520005",
        _ => "520006",
    };

    protected override void OnHide()
    {
        ResetHold();
        SetEffect(MaterialInfo, "");
        SetEffect(MaterialInfo + "/img", "");
        SetEffect(MaterialInfo + "/img/img2", "");
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_tips")
            SimpleAlert2.ShowHelp(Lang.GetString("equipment_qh1"));
        else if (id == "btn_2")
            Try();
        else if (id.StartsWith("material_item", StringComparison.Ordinal))
            Feed(cur_event_data.sender);
        else if (id == "equip_item1" && _equip_item != null)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, _equip_item);
        base.OnClick(id);
    }

    private void Try()
    {
        if (_equip_item is not { ch_equip_id: > 0 })
            return;

        if (_che is { qianghua_exp: 0 })
            BaseMM.notice.ShowTip(Lang.GetString("equipment_wfr"));
        else
            Equipment.SendEquipsQianghua(_equip_item, 0, false);
    }
}
