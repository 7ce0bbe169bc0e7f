namespace Vorl.Sandbox;

/// <summary>The number forms of the hand-packed messages, as the clients read them.</summary>
public static class Packing
{
    extension(BinaryWriter writer)
    {
        public void Varints(params ReadOnlySpan<int> values)
        {
            foreach (int value in values)
                writer.WriteVarint(value);
        }

        public void Pair(long value) => writer.WritePair(value);

        public void Hundredths(float value) => writer.WriteHundredths(value);

        public void Thousandths(float value) => writer.WriteThousandths(value);

        public void Point(Vector2 point)
        {
            writer.Hundredths(point.X);
            writer.Hundredths(point.Y);
        }

        /// <summary>Each slot's item and colour, in the client's order of slots.</summary>
        public void Items(RoleItemAppearData? items) => RoleLookRecord.WriteItems(writer, items);
    }
}
