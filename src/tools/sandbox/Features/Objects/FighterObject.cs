namespace Vorl.Sandbox;

/// <summary>An object with hit points.</summary>
public abstract class FighterObject(int kind, int baseId) : WorldObject(kind, baseId)
{
    /// <summary>Setting it tells nobody: a fight result carries it, or <see cref="SendHp"/> does.</summary>
    public long Hp { get; set; }

    public bool IsDead => Hp <= 0;

    /// <summary>Its level, name and fight attributes.</summary>
    public abstract ObjFightData Attributes { get; }

    public long MaxHp => Attributes.max_hp;

    /// <summary>On foot, in metres a second.</summary>
    public abstract float Speed { get; }

    /// <summary>What those who come into view are told of; the expiries are in server time.</summary>
    public List<BufferInsClient> Buffs { get; } = [];

    protected virtual float MountSpeed => 0;

    public void SendHp() => SendUpdate(fields => fields.hp = Hp, Watchers);

    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);

        // It is not under protection.
        AppearHeadRecord.WriteFighter(writer, MaxHp, Speed + MountSpeed, MountSpeed);
    }

    // It has no shield.
    protected override void FillCondition(ObjRecord record)
    {
        record.flags |= ObjRecord.Holds.HitPoints | (Buffs.Count > 0 ? ObjRecord.Holds.Buffs : 0);
        record.hp = Math.Max(Hp, 0);
        record.buffs = [.. Buffs];
    }
}
