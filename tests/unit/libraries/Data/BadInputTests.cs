/*
 * Feeds the text and binary readers random or damaged input and checks that they fail in a
 * controlled way. Texts builds strings from fragments of each reader's syntax, and Damaged alters
 * valid bytes taken from BinaryTests or packed here. Survives runs a reader over many such inputs,
 * lets through just the exception types listed for it, and checks allocation and the error log
 * after each one. Deep nesting has its own test, because random texts are too short to reach it.
 */
using System.Collections;
using CsCheck;
using myjson;

namespace Vorl.Tests.Data;

/// <summary>Generated bad input ends in the reader's own error: no hang, no stack overflow, no huge allocation.</summary>
public class BadInputTests : EngineTest
{
    private const int Cases = 2000;
    /// <summary>
    /// 4 MiB for a single input, far more than these short inputs need, so a count taken from the
    /// input and allocated unchecked shows up.
    /// </summary>
    private const long AllocationLimit = 4 << 20;
    private const int Deep = 200_000;

    [Fact]
    public void Tables() => Survives(Texts("1", "x", ",", ",", "\"", "\\", "n", "\n", "\r", "{", "}", "\0", "99999999999"), text =>
    {
        // The fixed header puts the random text where rows are expected, so it reaches the cell
        // parsing instead of failing on unknown columns.
        CSV.Deserialize<CsvTests.Row>("-\nid,name\n" + text);
        ICsvTable table = new CsvTable<int, CsvTests.Row>();
        table.Parse(StringUtils.ParseLines("-\nid,name,numbers,list\n1," + text));
        table.LoadAll();
    }, typeof(FormatException), typeof(OverflowException));

    [Fact]
    public void ListCells() => Survives(Texts("{", "{", "}", "[", "]", "=", ",", "a", "中", "'", "\\", "1", "e", "-", " ", "\0"),
        text => LuaParse2.ParseString("{" + text), typeof(FormatException), typeof(OverflowException), typeof(ArgumentException));

    /// <summary>
    /// No exception types are listed, so any throw fails the test: these parsers have to accept
    /// every text.
    /// </summary>
    [Fact]
    public void IniText() => Survives(Texts("a", "=", "&", "#", "/", "\\", "n", "\r", "\n", "\0"), text =>
    {
        TextParser.SaveIni(TextParser.ParseIni(text));
        TextParser.ParseUrl(text);
        DictUtils.ParseIni(text);
    });

    [Fact]
    public void Json()
    {
        // The longer pieces are keys with an opening value, which steer the text into nested
        // objects, lists and maps that single characters would seldom form.
        Gen<string> texts = Texts("{", "}", "[", "]", ",", ":", "'", "\"", "\\", "u", "1", " ", "\0",
            "n:", "inner:{", "list:[", "byId:{", "days:[", "__type__:", "token:");
        Survives(texts, text => JsonDecoder.Decode("{" + text, new JsonTests.Thing()), typeof(FormatException), typeof(ArgumentException));
        Survives(texts, text => SimpleJson.Decode(text), typeof(FormatException), typeof(ArgumentException));
        // The last two readers have no listed exceptions and so may not throw on bad text. Each
        // reader has its own Survives call, so a refusal by one does not keep the others from
        // running.
        Survives(texts, text => JsonDecoder.Decode<Hashtable>(text));
        Survives(texts, text => StandardJson.Decode(text));
    }

    [Fact]
    public void Formulas()
    {
        // The callback answers every request with 1, so names and calls in a formula do not fail
        // for want of a value.
        var evaluator = new eval.Eval((_, _) => 1);
        Gen<string> texts = Texts("1", "0", ".", "e", "a", "f(", "(", ")", ",", "-", "/", "^", "!", "<", "==", "&&", "|", "true", " ", "３");
        Survives(texts, text => evaluator.GetNumber(text), typeof(ArgumentOutOfRangeException), typeof(FormatException));
        Survives(texts, text => evaluator.GetBoolean(text), typeof(ArgumentOutOfRangeException), typeof(FormatException));
    }

    [Fact]
    public void VarintsAndArrays() => Survives(Gen.Byte.Array[0, 24], bytes =>
    {
        string[] strings = null;
        // Each reader gets its own stream and so starts at the first byte.
        ByteUtils.Read7BitEncodedInt64(new BinaryReader(new MemoryStream(bytes)));
        ByteUtils.readLongBy2int(new BinaryReader(new MemoryStream(bytes)));
        BinaryIOUtils.ReadArray(new BinaryReader(new MemoryStream(bytes)), ref strings);
    }, typeof(EndOfStreamException), typeof(FormatException));

    [Fact]
    public void Gzip()
    {
        byte[] content = [.. Enumerable.Range(0, 500).Select(i => (byte)(i * i % 23))];
        // Damage may hit a byte that does not affect the data, so success is allowed, but then the
        // content must be exact. Wrong data fails the assertion, whose exception is not a listed
        // one.
        Survives(Damaged(ZipUtils.Compress(content)), bytes => Assert.Equal(content, ZipUtils.Decompress(bytes)),
            typeof(InvalidDataException));
    }

    [Fact]
    public void Atlases() => Survives(Damaged(BinaryTests.Bytes(BinaryTests.Atlas)), bytes => new AtlasInfos(bytes).Dump(),
        typeof(EndOfStreamException), typeof(FormatException));

    [Fact]
    public void Containers() => Survives(Damaged(BinaryTests.Bytes(BinaryTests.Container)), bytes =>
    {
        var file = new DataFile();
        file.Load(bytes);
        // A damaged size has to be refused while loading or match the bytes handed out.
        Assert.All(file.GetDatas(), entry => Assert.Equal(entry.Value.size, file.GetData2(entry.Key).Length));
    }, typeof(EndOfStreamException));

    [Fact]
    public void BinaryXml() => Survives(Damaged(BinaryTests.Bytes(BinaryTests.Xml)), bytes =>
    {
        var reader = new bin_xml.XmlReader(bytes);
        // A node takes at least one byte, so more nodes than bytes means that the reader has
        // stopped advancing. The check turns an endless loop into a failure.
        for (int nodes = 1; reader.Read(); nodes++)
            Assert.True(nodes <= bytes.Length);
    }, typeof(ArgumentOutOfRangeException));

    [Fact]
    public void DeepNestingFailsWithoutOverflowingTheStack()
    {
        // The limit itself is still accepted. Beyond it some readers throw and others return null,
        // but none may recurse until the stack overflows, which no test could catch.
        Assert.IsType<ArrayList>(SimpleJson.Decode(new string('[', TokenReader.MaxDepth) + new string(']', TokenReader.MaxDepth)));
        Assert.Throws<FormatException>(() => SimpleJson.Decode(Repeated("[")));
        Assert.Null(JsonDecoder.Decode<JsonTests.Thing>(Repeated("{inner:")));
        // The nesting sits under a key that Thing does not have, so skipping a value must be
        // limited just as reading one is.
        Assert.Null(JsonDecoder.Decode<JsonTests.Thing>("{skipped:" + Repeated("[")));
        Assert.Null(StandardJson.Decode(Repeated("[")));
        Assert.Throws<FormatException>(() => LuaParse2.ParseString(Repeated("{")));

        var evaluator = new eval.Eval((_, _) => 1);
        // Each opener takes another path to recursion. The text is cut to 20,000 characters, which
        // for "f(" makes 10,000 nested calls.
        foreach (string opener in new[] { "(", "-", "f(", "!" })
            Assert.Equal((false, true), (evaluator.GetBoolean(Repeated(opener)[..(Deep / 10)]), evaluator.has_error));
        // The readers that return null log their errors, and these are expected, so they are
        // cleared.
        TakeErrors();
    }

    private static string Repeated(string piece) => string.Concat(Enumerable.Repeat(piece, Deep));

    /// <summary>
    /// Joins up to 24 pieces. A piece listed twice is picked twice as often.
    /// </summary>
    private static Gen<string> Texts(params string[] pieces) => Gen.OneOfConst(pieces).Array[0, 24].Select(picked => string.Concat(picked));

    /// <summary>A valid file with a few bytes changed, and sometimes cut short.</summary>
    private static Gen<byte[]> Damaged(byte[] valid) =>
        Gen.Select(Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Byte).Array[1, 3], Gen.Int[0, valid.Length * 3], (changes, length) =>
        {
            // Works on a copy, because the valid bytes are shared by all cases.
            byte[] bytes = [.. valid];
            foreach (var (index, value) in changes)
                bytes[index] = value;
            // The length is drawn from 0 to three times the size, so about one case in three is
            // cut and the rest keep every byte.
            return bytes[..Math.Min(length, bytes.Length)];
        });

    /// <summary>
    /// The filter compares exact types, so listing ArgumentException does not admit
    /// ArgumentOutOfRangeException. Anything else passes through and fails the case. Taking the
    /// errors after each input also empties the log, so a logged slip is tied to the input that
    /// caused it.
    /// </summary>
    private void Survives<T>(Gen<T> inputs, Action<T> read, params Type[] ownErrors) => inputs.ForEach(Cases, input =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            read(input);
        }
        catch (Exception error) when (ownErrors.Contains(error.GetType()))
        {
            // The reader's own way of refusing the input.
        }
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, AllocationLimit);

        // Readers that log in place of raising must not be hiding a slip of their own.
        Assert.DoesNotContain(TakeErrors(), line => line.Contains(nameof(NullReferenceException)) || line.Contains("OutOfRange"));
    });
}
