namespace Vorl.Sandbox;

/// <summary>The number form of the hand-packed messages; their records are packed by the shared layouts that the clients read with.</summary>
public static class Packing
{
    extension(BinaryWriter writer)
    {
        public void Varints(params ReadOnlySpan<int> values)
        {
            foreach (int value in values)
                writer.WriteVarint(value);
        }
    }
}
