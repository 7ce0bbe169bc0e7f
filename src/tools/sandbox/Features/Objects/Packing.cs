namespace Vorl.Sandbox;

/// <summary>The number forms of the hand-packed messages.</summary>
public static class Packing
{
    extension(BinaryWriter writer)
    {
        public void Varints(params ReadOnlySpan<int> values)
        {
            foreach (int value in values)
                writer.Write7BitEncodedInt(value);
        }

        public void Pair(long value) => ByteUtils.writeLongAs2int(writer, value);

        public void Hundredths(float value) => writer.Varints((int)MathF.Round(value * 100));

        public void Thousandths(float value) => writer.Varints((int)MathF.Round(value * 1000));

        public void Point(Vector2 point)
        {
            writer.Hundredths(point.X);
            writer.Hundredths(point.Y);
        }

        /// <summary>The number of coordinates, then the points.</summary>
        public void Path(Vector2[] points)
        {
            writer.Varints(2 * points.Length);
            foreach (Vector2 point in points)
                writer.Point(point);
        }

        /// <summary>A speed record without a passing change.</summary>
        public void Speed(float speed)
        {
            writer.Hundredths(speed);
            writer.Write((byte)0);
        }

        /// <summary>Each slot's item and colour, in the client's order of slots.</summary>
        public void Items(RoleItemAppearData? items)
        {
            foreach (string slot in EquipDefs.ITEM_APPEAR_KEYS)
            {
                object? Member(string suffix) => items == null ? null : typeof(RoleItemAppearData).GetField(slot + suffix)!.GetValue(items);

                int id = Math.Max(Member("_equip_id") as int? ?? 0, 0);
                writer.Varints(id);
                if (id > 0)
                    writer.Write(Member("_equip_color") as string ?? "");
            }
        }
    }
}
