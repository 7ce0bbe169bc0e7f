namespace Vorl.Sandbox;

// The object's records in the hand-packed messages.
public abstract partial class WorldObject
{
    private const int DirectionOffset = 360;
    private const int StateTimeOffset = 1_500_000_000;

    [Flags]
    private enum Holds
    {
        HitPoints = 0x2,
        Ways = 0x4,
        Buffs = 0x8,
        SceneAoi = 0x100,
        Phase = 0x200,
    }

    /// <summary>Its record in the object appear message.</summary>
    public void WriteRecord(BinaryWriter writer)
    {
        var fighter = this as FighterObject;
        Holds holds = (fighter != null ? Holds.HitPoints : 0) | (IsMoving ? Holds.Ways : 0) | (fighter?.Buffs.Count > 0 ? Holds.Buffs : 0)
            | (Placement != null ? Holds.SceneAoi | Holds.Phase : 0);
        writer.Varints((int)holds, Kind, AoiId, Version);
        writer.Point(Position);
        writer.Varints((int)Heading % 360 + DirectionOffset);

        // Whom it stares at, its master, its camp with that camp's instance, and whom it belongs to.
        writer.Varints(0, Master?.AoiId ?? 0, Master?.Kind ?? 0, Camp, 0, 0);
        if (Kind is AoiObjectType.AOI_OBJECT_TYPE_ID_PET or AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT)
            writer.Varints(Controller?.AoiId ?? 0);
        if (BaseId != 0)
            writer.Varints(BaseId);

        fighter?.WriteHitPoints(writer);
        if (holds.HasFlag(Holds.Ways))
            WriteWays(writer);
        if (holds.HasFlag(Holds.Buffs))
            fighter!.WriteBuffs(writer);
        WriteStates(writer);
        if (Placement != null)
            writer.Varints(Placement.id, Placement.phase_id);
    }

    /// <summary>Its record in the appearance message. Each kind adds its own part.</summary>
    public virtual void WriteAppearance(BinaryWriter writer)
    {
        // It has no time to disappear at, and no owner by name or by monster row; the last number is reserved.
        writer.Varints(Kind, AoiId, Camp, Version, 0);
        writer.Write("");
        writer.Varints(0, 0);
    }

    private void WriteMove(BinaryWriter writer, int serial)
    {
        writer.Write((byte)0);
        writer.Varints(Instance.Id, AoiId, serial, moveType);
        writer.Path(path);
        writer.Speed(walkSpeed);
        writer.Write((byte)0);
    }

    private void WriteWays(BinaryWriter writer)
    {
        writer.Varints(nextPoint);
        writer.Path(path);
        writer.Varints([.. path.Select(_ => moveType)]);
        writer.Speed(walkSpeed);
    }

    private void WriteStates(BinaryWriter writer)
    {
        writer.Varints(States.Count);
        foreach (ObjState state in States.Values)
        {
            writer.Varints(state.state_id);
            writer.Write(state.state_param);
            writer.Varints(state.group, state.stime - StateTimeOffset);
        }
    }
}
