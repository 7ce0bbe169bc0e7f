using System.Collections;
using entity;
using fast_ui;
using mygui;

// Feeding stones: a tap feeds one, a hold counts a growing batch on every repeat and the release feeds them all in one request.
public partial class EquipQianghuaNormalLogic
{
    private const string FeedTask = "EquipQianghuaNormalLogic.PlayAddExp";
    private const float RateStep = 0.03f;
    private const float BatchShare = 0.1f;
    private const float FlySeconds = 0.3f;

    /// <summary>The stone that the present hold counts.</summary>
    private int _hold_stone;

    private int PendingExp() => _hold_stone == 0 ? 0 : _cnum * EquipmentRules.AddExpOf(DB.EquipBase[_hold_stone]);

    /// <summary>A new press starts counting afresh, whatever an earlier hold left behind.</summary>
    protected override void OnDown(string id)
    {
        if (id.StartsWith("material_item", StringComparison.Ordinal))
            ResetHold();
    }

    private void ResetHold()
    {
        bool had = _cnum > 0;
        (_cnum, _rate, _hold_stone) = (0, 0, 0);
        if (!had || !has_show)
            return;

        Panel?.UpdateSilver(Silver);
        if (_che != null)
            UpdateExp(_che.qianghua_exp, _che.qianghua_level);
    }

    protected override void OnRepeat(string id)
    {
        if (!id.Contains("material_item") || _equip_item == null || IsMaxed || _che == null)
            return;

        UINode cell = cur_event_data.sender;
        if (cell.data is not EquipItem stone || stone.stack_num <= 0 || _cnum >= stone.stack_num)
            return;
        if (_hold_stone != 0 && _hold_stone != stone.equip_id)
            return;

        int level = _che.qianghua_level;
        int taken = CountMore(_che.qianghua_exp, level, EquipmentRules.AddExpOf(DB.EquipBase[stone.equip_id]), stone.stack_num, _cnum, _rate, Silver);
        if (taken <= 0)
            return;

        _hold_stone = stone.equip_id;
        _cnum += taken;
        _rate += RateStep;
        UpdateExp(_che.qianghua_exp + PendingExp(), level);
        Panel?.UpdateSilver(Silver - EquipmentUtils.CalQianghuaCost(PendingExp(), level));
        PlayAddExp(cell);
    }

    /// <summary>
    /// How many more stones one repeat of a hold counts: a batch that grows from 1 to a tenth of the stack as the rate grows, cut at
    /// the stack, at the silver owned and at the stone that fills the level (which is counted).
    /// </summary>
    public static int CountMore(int exp, int level, int add_exp, int count, int counted, float rate, long silver)
    {
        int need = NeedExp(level);
        int pending = add_exp * counted;
        if (need == 0 || exp + pending >= need || EquipmentUtils.CalQianghuaCost(pending, level) >= silver)
            return 0;

        float top = Math.Max(1, MathF.Ceiling(count * BatchShare));
        int batch = Math.Min((int)MathF.Ceiling(1 + (top - 1) * Math.Clamp(rate, 0, 1)), count - counted);
        for (int i = 1; i <= batch; i++)
        {
            int total = add_exp * (counted + i);
            if (EquipmentUtils.CalQianghuaCost(total, level) > silver)
                return i - 1;
            if (exp + total >= need)
                return i;
        }

        return batch;
    }

    private void Feed(UINode cell)
    {
        if (_equip_item == null)
            return;

        if (IsMaxed)
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_dj"));
            return;
        }

        // Until the details are known the experience is not, and nothing is fed.
        if (_che == null || cell.data is not EquipItem stone)
            return;

        if (stone.stack_num == 0)
        {
            PluginMM.equipment.ShowLacking(stone.equip_id);
            return;
        }

        int n = Math.Max(1, _hold_stone == stone.equip_id ? _cnum : 0);
        int cost = EquipmentUtils.CalQianghuaCost(_equip_item, DB.EquipBase[stone.equip_id], n);
        ResetHold();
        if (!PluginMM.equipment.CanPaySilver(cost))
            return;

        if (_che.qianghua_exp >= NeedExp(_che.qianghua_level))
        {
            BaseMM.notice.ShowTip(Lang.GetString("equipment_qhj"));
            return;
        }

        Equipment.SendEquipsAddQianghuaExp(_equip_item, stone.equip_id, n);
        if (n == 1)
            PlayAddExp(cell);
    }

    private void PlayAddExp(UINode cell) => StartTask(FeedTask, FlyToProgress(cell));

    // A light flies from the stone into the bar.
    private IEnumerator FlyToProgress(UINode cell)
    {
        UIEffectManager.PlayEffect(cell, "520002");
        UINode mover = FindChild(MaterialInfo + "/effect");
        UINode target = FindChild(Progress);
        mover.rt.AnchoredPosition = LocalIn(mover.parent, cell);
        UIEffectManager.SetEffect(mover, "520130");
        yield return Task.Call(TweenUtils.MovePos(mover.rt, LocalIn(mover.parent, target), FlySeconds));
        UIEffectManager.SetEffect(mover, "");
        UIEffectManager.PlayEffect(target, "520131");
    }

    private static Vector2 LocalIn(UINode parent, UINode node)
    {
        Vector3 local = parent.Transform.InverseTransformPoint(node.Transform.Position);
        return new Vector2(local.X, local.Y);
    }
}
