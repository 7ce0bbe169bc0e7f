/*
 * Pins the low-level binary formats to bytes written out as hex: varints, matrices, digests, gzip,
 * version texts, containers, atlas indexes and binary XML. Bytes turns the hex into an array, and
 * Check compares a writer's output with it and then reads the same hex back. The three sample
 * constants also serve BadInputTests as valid files to damage. Tests on impossible counts, cut
 * gzip and false size trailers check that bad data is refused, and for the trailers also that
 * little memory is used.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Text;

namespace Vorl.Tests.Data;

public class BinaryTests : EngineTest
{
    /// <summary>
    /// Strings carry a 16-bit length, low byte first. The second "id" is FEFF, which is -2, in
    /// place of a length and text; "id" was the second string written. An empty string is a plain
    /// length of 0000.
    /// </summary>
    internal const string Xml = "01 0100 61 02 0200 6964 0100 31 01 0100 62 02 FEFF 0000 0F 0F";
    /// <summary>
    /// After the four-byte mark come the texture count, a 32-bit sprite count, and for each sprite
    /// its name, texture number, edges and border. The edges are 10, 42, 20 and 36: left, right,
    /// then the low and high y.
    /// </summary>
    internal const string Atlas = "2D7A3301 02 01000000 01 73 01 00002041 00002842 0000A041 00001042 0000803F 00000040 00004040 00008040";
    /// <summary>
    /// Each entry is a name with its length and a 32-bit size. An empty name, 00, ends the list,
    /// and the data follows in the same order.
    /// </summary>
    internal const string Container = "64617420 01 01 61 03000000 02 6263 02000000 00 010203 0405";

    /// <summary>
    /// Seven bits per byte, lowest first, with the high bit set while more follow: 300 is 2 * 128 +
    /// 44, hence AC 02. A negative value is taken as unsigned 32-bit and needs five bytes.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(128, "80 01")]
    [InlineData(300, "AC 02")]
    [InlineData(-1, "FF FF FF FF 0F")]
    public void Varints(int value, string hex) => Check(value, hex, ByteUtils.Write7BitEncodedInt, ByteUtils.Read7BitEncodedInt);

    /// <summary>
    /// Here a set high bit marks the last byte, which has 40 as its sign and six bits of value, so
    /// 63 fits in one byte and 64 needs two. A negative number is stored as its complement: -65
    /// becomes 64 with the sign, 40 C0. The eighth byte can have no successor, so its high bit is
    /// the sign instead, as 3F and BF show.
    /// </summary>
    [Theory]
    [InlineData(0, "80")]
    [InlineData(-1, "C0")]
    [InlineData(63, "BF")]
    [InlineData(64, "40 80")]
    [InlineData(-65, "40 C0")]
    [InlineData((1L << 48) - 1, "7F 7F 7F 7F 7F 7F BF")]
    [InlineData(1L << 48, "00 00 00 00 00 00 40 00")]
    [InlineData((1L << 55) - 1, "7F 7F 7F 7F 7F 7F 7F 3F")]
    [InlineData(-(1L << 55), "7F 7F 7F 7F 7F 7F 7F BF")]
    public void SignedVarints(long value, string hex) => Check(value, hex, ByteUtils.Write7BitEncodedInt64, ByteUtils.Read7BitEncodedInt64);

    /// <summary>
    /// The part above the low 28 bits goes first, so (3 &lt;&lt; 28) + 5 is 03 05. For -1 the upper
    /// varint is -1 and the lower one 28 set bits.
    /// </summary>
    [Theory]
    [InlineData((3L << 28) + 5, "03 05")]
    [InlineData(-1, "FF FF FF FF 0F FF FF FF 7F")]
    public void LongsAsTwoVarints(long value, string hex) => Check(value, hex, ByteUtils.writeLongAs2int, ByteUtils.readLongBy2int);

    [Fact]
    public void AFifthVarintByteMayHaveSpareBitsButMustBeTheLast()
    {
        // Four bytes cover 28 bits, so just four bits of the fifth fit an int and the rest of 7F
        // is dropped.
        Assert.Equal(unchecked((int)0xF0000000), ByteUtils.Read7BitEncodedInt(Reader("80 80 80 80 7F")));

        int start = 0;
        // The fifth byte asks for a sixth, which is an error. The position has still moved past
        // the five bytes read.
        var error = Assert.Throws<FormatException>(() => ByteUtils.Read7BitEncodedInt(Bytes("80 80 80 80 80 00"), ref start));
        Assert.Equal(("Format_Bad7BitInt32", 5), (error.Message, start));
    }

    [Fact]
    public void AMatrixIsItsAxesAndItsTranslation() => Check(
        Matrix4x4.CreateTranslation(2, 0, 0),
        "0000803F 00000000 00000000  00000000 0000803F 00000000  00000000 00000000 0000803F  00000040 00000000 00000000",
        (writer, matrix) => BinaryIOUtils.Write(writer, ref matrix),
        reader =>
        {
            // Filled with nines so that any element Read leaves alone would show. The fourth
            // column is not among the twelve stored floats, so Read has to set it itself.
            var matrix = Matrix4x4.Create(9);
            BinaryIOUtils.Read(reader, ref matrix);
            return matrix;
        });

    [Theory]
    [InlineData("FFFFFF7F 01000000")]
    [InlineData("FFFFFFFF")]
    public void AnImpossibleCountFailsBeforeAllocating(string hex)
    {
        int[] numbers = null;
        Assert.Throws<EndOfStreamException>(() => BinaryIOUtils.ReadArray(Reader(hex), ref numbers));
        Assert.Throws<EndOfStreamException>(() => new AtlasInfos(Bytes("2D7A3301 01" + hex)));
        // Takes just the four bytes of the count as the entry's size, the largest int or -1, with
        // three bytes of data behind it.
        Assert.Throws<EndOfStreamException>(() => new DataFile().Load(Bytes("64617420 01 01 61" + hex[..8] + "00 010203")));
    }

    [Fact]
    public void DigestsMarksAndDumps()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ByteUtils.GetMD5("abc"));
        // The UTF-32 mark begins with the two bytes of the UTF-16 mark, so the longer one has to
        // be recognised first. A lone FF is no mark.
        Assert.Equal(0xCBF43926L, ByteUtils.GetCRC32([.. "123456789"u8]));
        Assert.Equal([Bomb.utf_32_little_endian, Bomb.utf_16_little_endian, Bomb.nobomb],
            new[] { "FFFE000041", "FFFE4100", "FF" }.Select(hex => ByteUtils.GetBomb(Bytes(hex))));
        Assert.Equal("00000000  00 01 02 03 04 05 06 07 - 08 09 0A 0B 0C 0D 0E 0F\n00000010  10 11 ",
            ByteUtils.FormatBytes([.. Enumerable.Range(0, 18).Select(i => (byte)i)]));
    }

    /// <summary>
    /// The hand-made gzip ends with the CRC of "abc", 0x352441C2, and the length 3, both low byte
    /// first.
    /// </summary>
    [Fact]
    public void ScrambledGzipIsRead()
    {
        // The text "abc" as one stored block.
        Assert.Equal("abc", ZipUtils.Decompress(Bytes("1F8B08000000000000FF 01 0300 FCFF 616263 C2412435 03000000"), Encoding.UTF8));
        Assert.Equal(Bytes("5E 8D BC"), ZipUtils.DecompressFast(new byte[3]));
        Assert.Equal("abc", ZipUtils.Decompress2(ZipUtils.Compress2([.. "abc"u8]), Encoding.UTF8));
        Assert.Empty(ZipUtils.Decompress2(ZipUtils.Compress2([])));
    }

    [Fact]
    public void GzipCutAnywhereFails()
    {
        // Each shorter prefix is tried, from no bytes at all to a file that lacks just the last
        // byte of its trailer. None may return partial data.
        byte[] packed = ZipUtils.Compress(Encoding.UTF8.GetBytes(string.Join(' ', Enumerable.Range(0, 200))));
        for (int length = 0; length < packed.Length; length++)
            Assert.Throws<InvalidDataException>(() => ZipUtils.Decompress(packed, 0, length));
    }

    [Theory]
    [InlineData(1u << 30)]
    [InlineData(1000u)]
    public void ABombIsRefusedWithoutInflatingMoreThanItsTrailerAllows(uint claimed)
    {
        // 64 MiB of zeros packs into 64 KiB; the trailer either states more than any file may hold or less than what is inside.
        byte[] bomb = ZipUtils.Compress(new byte[64 << 20]);
        // Gzip keeps the unpacked size in its last four bytes. Changing just these leaves the
        // compressed data itself intact.
        BinaryPrimitives.WriteUInt32LittleEndian(bomb.AsSpan(bomb.Length - sizeof(uint)), claimed);

        // The bomb is built before measuring, so its own 64 MiB are not counted against the 1 MiB
        // allowed.
        long allocated = EngineTest.BytesAllocatedOnce(() => Assert.Throws<InvalidDataException>(() => ZipUtils.Decompress(bomb)));
        Assert.InRange(allocated, 0, 1 << 20);
    }

    [Fact]
    public void SpreadInflationTakesAStepPerChunk()
    {
        byte[] packed = ZipUtils.Compress(new byte[10_000]);
        MemoryStream result = null;
        // The result arrives through the callback, and not before the MoveNext that returns false:
        // it must still be null after each of the three steps.
        IEnumerator routine = ZipUtils.DecompressAsync(packed, 0, packed.Length, output => result = output);
        int steps = 0;
        for (; routine.MoveNext(); steps++)
            Assert.Null(result);
        Assert.Equal((3, 10_000L), (steps, result.Length));
    }

    [Fact]
    public void AVersionTextCarriesTimeAndCheckValue()
    {
        // The digits 01234567 89abcdef, each moved to its place; the check value is 0x89abcdef ^ 0x01234567 ^ 100 ^ 0x6c1d93a7.
        FileListUtils.DecodeVersion("3b6d1e94c7f0852a", 100, out uint time, out uint crc);
        Assert.Equal((0x01234567u, 0xE4951B4Bu), (time, crc));
        // The 100 is part of the XOR, so encoding gives the same text back just when it gets the
        // number used for decoding.
        Assert.Equal("3b6d1e94c7f0852a", FileListUtils.EncodeVersion(time, crc, 100));
    }

    [Fact]
    public void AContainerHoldsItsEntriesBackToBack()
    {
        Assert.Equal(Bytes(Container), DataFile.Pack([new("a", [1, 2, 3]), new("bc", [4, 5])]));

        var file = new DataFile();
        Assert.True(file.Load(Bytes(Container)));
        Assert.Equal([4, 5], file.GetData2("bc"));
        // The first data byte is at 19, after the header and both entries, and "bc" follows at 19
        // + 3. has_data2 is true for "bc" alone, because GetData2 was called for no other entry.
        Assert.Equal("DataFile.Dump\n  a, offset:19, size:3, has_data2:False\n  bc, offset:22, size:2, has_data2:True\n", file.Dump());

        // A wrong mark makes Load return false and log one error instead of throwing.
        Assert.False(file.Load(Bytes("EFBE0000")));
        Assert.EndsWith("Load, token:beef", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnAtlasIndexStoresRectanglesByTheirEdges()
    {
        var atlas = new AtlasInfos(Bytes(Atlas));
        AtlasInfos.SpriteInfo sprite = atlas.Get("s");
        // Width and height are differences of the stored edges: 42 - 10 is 32 and 36 - 20 is 16.
        // Writing the sprite must turn them back into edges.
        Assert.Equal((2, 1, new Rect(10, 20, 32, 16), new Vector4(1, 2, 3, 4)), (atlas.NumTex, sprite.tex_idx, sprite.rect, sprite.border));
        Assert.Equal(Bytes(Atlas), AtlasInfos.Write(2, [sprite]));
        Assert.Empty(new AtlasInfos(Bytes("01000000")).GetAllNames());
    }

    [Fact]
    public void BinaryXmlWritesARepeatedStringByItsNumber()
    {
        var stream = new MemoryStream();
        var writer = new bin_xml.XmlWriter(new BinaryWriter(stream));
        writer.WriteStartElement("a");
        writer.WriteAttributeString("id", "1");
        writer.WriteStartElement("b");
        writer.WriteAttributeString("id", "");
        writer.WriteEndElement();
        writer.WriteEndElement();
        Assert.Equal(Bytes(Xml), stream.ToArray());

        // Starts at offset 1 to skip the added FF. Before the first Read there is no element whose
        // attributes could be visited.
        var reader = new bin_xml.XmlReader(Bytes("FF" + Xml), 1);
        Assert.False(reader.MoveToNextAttribute());
        List<string> nodes = [];
        // Read also stops at attributes, so each one is a node of type 2 after its element. The
        // 15s are the ends of b and a.
        while (reader.Read())
            nodes.Add($"{(int)reader.NodeType}:{reader.Name}={reader.Value}");
        Assert.Equal(["1:a=", "2:id=1", "1:b=", "2:id=", "15:=", "15:="], nodes);
    }

    /// <summary>
    /// FromHexString does not accept spaces, so the ones that group the fields are removed first.
    /// </summary>
    internal static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static BinaryReader Reader(string hex) => new(new MemoryStream(Bytes(hex)));

    /// <summary>
    /// Reads from the expected hex and not from the written bytes, so a mistake shared by writer
    /// and reader cannot cancel out.
    /// </summary>
    private static void Check<T>(T value, string hex, Action<BinaryWriter, T> write, Func<BinaryReader, T> read)
    {
        var stream = new MemoryStream();
        write(new BinaryWriter(stream), value);
        Assert.Equal(Bytes(hex), stream.ToArray());
        Assert.Equal(value, read(Reader(hex)));
    }
}
