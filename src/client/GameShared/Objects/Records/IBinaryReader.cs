/// <summary>Something that fills itself from a hand-packed message.</summary>
public interface IBinaryReader
{
    void ReadBinary(BinaryReader reader);
}
