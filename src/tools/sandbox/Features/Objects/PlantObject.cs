namespace Vorl.Sandbox;

/// <summary>Something to collect. All players share its stock, unless its row is a private one.</summary>
public sealed class PlantObject(PlantBase row) : WorldObject(AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT, row.id)
{
    public PlantBase Row => row;

    public int Stock { get; set; } = row.collect_num;

    public override void WriteAppearance(BinaryWriter writer)
    {
        base.WriteAppearance(writer);

        // Nobody is marked as its collector or owner.
        AppearKindParts.WritePlant(writer, row.id, 0, Stock > 0 ? 0 : 1);
    }
}
