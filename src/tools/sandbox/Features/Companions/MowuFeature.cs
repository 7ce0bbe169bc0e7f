/*
 * Keeps one companion per player as Companion state and answers requests to feed it, break it
 * through and change its look. Preview and Upgrade both reckon with ExpOf and Fed, so they agree
 * on what a meal brings. Levels stop wherever NeedsBreak holds, until Break records the level as
 * broken through. Attributes and fight capacity come from Effects, which goes by the level alone.
 * Handlers that change the companion then call SendUpdate, which reads the stored state and
 * refreshes the attributes.
 */
using protobuf;

namespace Vorl.Sandbox;

/// <summary>The spirit companion: fed with items and spare equipment, it gains levels, breaks through at some, and changes its look.</summary>
public sealed class MowuFeature : Feature
{
    /// <summary>
    /// Experience for each piece of spare equipment that has no add_mowu_exp of its own.
    /// </summary>
    private const int SpareExp = 30;

    public override void OnEntered(Player player) => player.Send(new M2C_MOWU_SIMPLE_INFO { ch_mowu = Simple(Spirit(player)) });

    public override void AddAttributes(Player player, ObjFightData total)
    {
        Companion spirit = Spirit(player);
        foreach ((string name, float value) in Effects(spirit))
        {
            // Effects that match no int property of ObjFightData are passed over, and the fraction
            // is cut: 12.9 adds 12.
            if (typeof(ObjFightData).GetProperty(name) is { } property && property.PropertyType == typeof(int))
                property.SetValue(total, (int)property.GetValue(total)! + (int)value);
        }
    }

    private static Companion Spirit(Player player) => player.State<Companion>();

    [Handler]
    private void GetInfo(Player player, C2M_MOWU_INFO_GET request) =>
        player.Send(new M2C_MOWU_INFO_GET { ch_mowus = new() { [MowuDefs.INIT_OWN_MOWU_ID] = Full(Spirit(player)) } });

    [Handler]
    private void Preview(Player player, C2M_MOWU_UPGRADE_PREVIEW request)
    {
        // Fed works on a copy and ExpOf only counts, so a preview neither spends items nor changes
        // the companion.
        Companion after = Fed(Spirit(player), ExpOf(player, request.eat_pos2num));
        player.Send(new M2C_MOWU_UPGRADE_PREVIEW { mowu_id = MowuDefs.INIT_OWN_MOWU_ID, level = after.Level, exp = after.Exp, total_fc = FightCapacity(after) });
    }

    [Handler]
    private void Upgrade(Player player, C2M_MOWU_UPGRADE request)
    {
        Companion spirit = Spirit(player);
        // Checked before any food is taken, because Fed gains no level while a breakthrough is
        // due.
        if (MowuRules.IsMaxLevel(spirit.Level) || NeedsBreak(spirit))
            throw new Refusal(CompanionErrors.NotYet);

        // Has to be counted before the loop, because ExpOf reads the same cells that TakeFrom then
        // draws on.
        int exp = ExpOf(player, request.eat_pos2num);
        BagFeature bag = Get<BagFeature>();
        foreach ((int position, int count) in request.eat_pos2num ?? [])
        {
            ChPackageItem cell = BagFeature.CellAt(player, position, count);
            bag.Give(player, DB.EquipBase[cell.equip_id].eat_ret_equips_val);
            bag.TakeFrom(player, cell, count);
        }

        // Fed returns a new Companion, and feeding changes only these two values, so the stored
        // one keeps its breakthrough and look.
        Companion after = Fed(spirit, exp);
        (spirit.Level, spirit.Exp) = (after.Level, after.Exp);
        SendUpdate(player);
        player.Send(new M2C_MOWU_UPGRADE { mowu_id = MowuDefs.INIT_OWN_MOWU_ID });
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_MOWU_FEEDING);
    }

    [Handler]
    private void BreakPreview(Player player, C2M_MOWU_BREAK_PREVIEW request)
    {
        Companion spirit = Spirit(player);
        // Experience is left out because the capacity does not depend on it.
        var after = new Companion { Level = spirit.Level, BreakedLevel = spirit.Level, SelectedDetail = spirit.SelectedDetail };
        player.Send(new M2C_MOWU_BREAK_PREVIEW { mowu_id = MowuDefs.INIT_OWN_MOWU_ID, total_fc = FightCapacity(after) });
    }

    [Handler]
    private void Break(Player player, C2M_MOWU_BREAK request)
    {
        Companion spirit = Spirit(player);
        // All break tasks of the present level must have been delivered; a level without a row or
        // without tasks asks for none.
        if (!NeedsBreak(spirit) || (MowuRules.GetMowuDetailBase(spirit.Level)?.break_task_ids ?? []).Any(task => !player.State<QuestLog>().HasDelivered(task)))
            throw new Refusal(CompanionErrors.NotYet);
        // This gains no level by itself. It lifts the stop in Fed, so experience held back until
        // now counts at the next feeding.
        spirit.BreakedLevel = spirit.Level;
        SendUpdate(player);
        player.Send(new M2C_MOWU_BREAK { mowu_id = MowuDefs.INIT_OWN_MOWU_ID });
    }

    [Handler]
    private void SelectLook(Player player, C2M_MOWU_SEL_APPEAR request)
    {
        Companion spirit = Spirit(player);
        // A look can be chosen if its row exists, has a lock_pic_level above 0 and belongs to a
        // level already reached.
        if (!DB.MowuDetailBase.HasKey(request.mowu_detail_id) || DB.MowuDetailBase[request.mowu_detail_id] is not { lock_pic_level: > 0 } look
            || look.mowu_level > spirit.Level)
            throw new Refusal(CompanionErrors.NotYet);
        spirit.SelectedDetail = look.id;
        SendUpdate(player);
        player.Send(new M2C_MOWU_SIMPLE_INFO { ch_mowu = Simple(spirit) });
    }

    private static bool NeedsBreak(Companion spirit) => MowuRules.NeedTupo(spirit.Level, spirit.BreakedLevel);

    /// <summary>Food gives its experience; spare low-quality equipment a little.</summary>
    private static int ExpOf(Player player, Dictionary<int, int>? positions)
    {
        int exp = 0;
        foreach ((int position, int count) in positions ?? [])
        {
            ChPackageItem cell = BagFeature.CellAt(player, position, count);
            EquipBase row = DB.EquipBase[cell.equip_id];
            // An item's own experience goes first. Without it, only a cell with a ch_equip_id and
            // a quality up to SpareQuality counts, at SpareExp each, so three such pieces give 90;
            // anything else gives 0.
            exp += count * (row.add_mowu_exp > 0 ? row.add_mowu_exp : cell.quality <= MowuRules.SpareQuality && cell.ch_equip_id > 0 ? SpareExp : 0);
        }
        return exp;
    }

    /// <summary>What the experience makes of the companion, up to the next breakthrough.</summary>
    private static Companion Fed(Companion spirit, int exp)
    {
        var after = new Companion { Level = spirit.Level, Exp = spirit.Exp + exp, BreakedLevel = spirit.BreakedLevel, SelectedDetail = spirit.SelectedDetail };
        // The price of a level stands in the row of the level to come. With 100 for level 2 and
        // 200 for level 3, a companion at level 1 with 350 experience ends at level 3 with 50, if
        // no breakthrough is due on the way. NeedsBreak is asked again at each level, and what is
        // left over there is kept, not lost.
        while (MowuRules.GetMowuDetailBase(after.Level + 1) is { } next && !NeedsBreak(after) && after.Exp >= next.need_exp)
        {
            after.Exp -= next.need_exp;
            after.Level++;
        }
        return after;
    }

    private static Dictionary<string, float> Effects(Companion spirit)
    {
        Dictionary<string, float> effects = [];
        // A level without a row has no effects, so it adds no attributes.
        if (MowuRules.GetMowuDetailBase(spirit.Level) is not { } row)
            return effects;
        foreach (System.Collections.DictionaryEntry entry in row.effects_val ?? [])
            effects[entry.Key.ToString()!] = Convert.ToSingle(entry.Value);
        return effects;
    }

    private static int FightCapacity(Companion spirit) => PetFeature.FightCapacity(Effects(spirit));

    private static ChMowuSimple Simple(Companion spirit) => new()
    {
        mowu_id = MowuDefs.INIT_OWN_MOWU_ID, level = spirit.Level, exp = spirit.Exp, breaked_lev = spirit.BreakedLevel, sel_detail_id = spirit.SelectedDetail,
    };

    private static ChMowuCli Full(Companion spirit)
    {
        var effects = new MowuFightData { level = spirit.Level };
        // MowuFightData is filled through fields, where AddAttributes uses properties; a name
        // without a field is skipped.
        foreach ((string name, float value) in Effects(spirit))
            typeof(MowuFightData).GetField(name)?.SetValue(effects, (int)value);
        return new ChMowuCli
        {
            mowu_id = MowuDefs.INIT_OWN_MOWU_ID, level = spirit.Level, exp = spirit.Exp, breaked_lev = spirit.BreakedLevel,
            sel_detail_id = spirit.SelectedDetail, total_fc = FightCapacity(spirit), effects = effects,
        };
    }

    /// <summary>An update: the level, experience and breakthrough are always sent, whether they changed or not.</summary>
    private void SendUpdate(Player player)
    {
        ChMowuCli full = Full(Spirit(player));
        player.Send(new M2C_MOWU_INFO_UPDATE { ch_mowu = full });
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    /// <summary>
    /// Writes the values without going through Fed and leaves BreakedLevel alone, so a breakthrough
    /// can be due right afterwards.
    /// </summary>
    [GmCommand("mowu", "sets the spirit companion's level and experience")]
    private void SetLevel(Player player, int level = 1, int exp = 0)
    {
        (Spirit(player).Level, Spirit(player).Exp) = (level, exp);
        SendUpdate(player);
        player.Send(new M2C_MOWU_SIMPLE_INFO { ch_mowu = Simple(Spirit(player)) });
    }

    private sealed class Companion
    {
        public int Level { get; set; } = 1;

        /// <summary>
        /// Counts towards the next level only, since Fed subtracts the price of each level gained.
        /// </summary>
        public int Exp { get; set; }

        /// <summary>
        /// The level at which the last breakthrough was made; 0 before the first.
        /// </summary>
        public int BreakedLevel { get; set; }

        public int SelectedDetail { get; set; } = MowuRules.DefaultDetailId;
    }
}
