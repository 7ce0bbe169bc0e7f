/// <summary>The byte-order mark at the start of a text file.</summary>
public enum Bomb
{
    nobomb,
    utf_8,
    utf_16_big_endian,
    utf_16_little_endian,
    utf_32_big_endian,
    utf_32_little_endian,
}
