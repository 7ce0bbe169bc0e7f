/*
 * Exercises the lenient JSON reader and writer, the copier that stands in for a round trip through
 * them, and two untyped readers. Engine objects don't go into the text: the encoder writes an
 * index and returns a table, which the decoder needs to restore them. Thing and Special supply
 * fields of many kinds plus a subclass relation. Failures are checked through exceptions, null
 * results and the log, and has_lost_type tells whether a class could not be created.
 */
using System.Collections;
using myjson;

namespace Vorl.Tests.Data;

public class JsonTests : EngineTest
{
    /// <summary>
    /// Enough rounds for a class to count as often copied; the assert on IsCompiled depends on it.
    /// </summary>
    private const int OftenCopied = 20;
    private static readonly TimeSpan CompilePatience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Keys and strings may be bare, and a bare string keeps its trailing space. Missing numbers
    /// read as 0. Unknown members are skipped with their nested content, even where a quoted brace
    /// might seem to end it, and so is text after the object. The escapes include hexadecimal,
    /// octal (103 is "C") and control characters (\ca is 1).
    /// </summary>
    [Theory]
    [InlineData("{n:12 ,'s':abc }", """{"n":12,"s":"abc\ "}""")]
    [InlineData("{'s':'','n':,'inner':{},}", "{}")]
    [InlineData("{numbers:[,1,,3,]}", """{"numbers":[0,1,,3,]}""")]
    [InlineData("{unknown:{a:[1,{b:'}'}]},n:'2'} rest", """{"n":2}""")]
    [InlineData(@"{s:'\u0041\x42\103\ca\/\''}", "{\"s\":\"ABC\u0001/'\"}")]
    [InlineData("{days:[5,],byId:{0:,7:1.5}}", """{"days":[5,0],"byId":{0:,7:1.5}}""")]
    public void TheDialectIsRead(string text, string expected)
    {
        Thing thing = JsonDecoder.Decode<Thing>(text);
        Assert.Equal(expected, JsonEncoder.Encode(thing, ignore_default: true));
    }

    /// <summary>
    /// The position counts the characters read: after {'n' it is 4. A space between key and colon
    /// isn't accepted.
    /// </summary>
    [Theory]
    [InlineData("{'n' :1}", "ReadObject, lost key!\npos:4\nprev:{'n'\nnext: :1}")]
    [InlineData("{n:1", "ReadObject, lost }")]
    [InlineData("[1]", "ReadObject, lost {")]
    [InlineData("{numbers:['1'2]}", "ReadArray, lost ]")]
    [InlineData("{byId:{1}}", "ReadDirectory, lost key!")]
    [InlineData("{inner:5}", "ReadValue, unknown type:Thing, value:5")]
    [InlineData("{byId:[]}", "jons is a Array, but type not a Array/List<T>! type:Dictionary`2")]
    [InlineData("{s:[]}", "json is a Array, but type is not supported! type:String")]
    [InlineData("{n:{}}", "json is a Object, but type not a class! type:Int32")]
    public void ErrorsNameTheirPlace(string text, string message)
    {
        // Decoding into an existing object logs the error and also throws it; the form without a
        // target returns null instead.
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => JsonDecoder.Decode(text, new Thing())).Message);
        Assert.StartsWith("Parse failed! err:", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void SubclassesAndEngineObjectsSurviveARoundTrip()
    {
        var node = new SceneObject("node");
        var first = new Special { node = node, size = new(0, float.PositiveInfinity) };
        var thing = new Thing { s = "a b.\"c\"\n", list = [first, new Special { node = node }] };

        // Both items refer to the same node, so the table holds it once and both texts say 0.
        JsonEncoder.Encode(thing, true, out string text, out EngineObject[] table);

        const string Type = "\"__type__\":\"Vorl.Tests.Data.JsonTests+Special\"";
        // The class is named because the list is declared for Thing but holds Special. The first
        // item is written with its defaults and the second without them; spaces and dots in
        // strings are escaped.
        Assert.Equal($$$"""{"s":"a\ b\.\"c\"\n","list":[{{{{Type}}},"node":0,"size":{"X":0,"Y":Infinity},"""
            + """
            "n":0,"s":,"inner":,"numbers":,"days":,"byId":,"list":},
            """
            + $$$"""{{{{Type}}},"node":0,"size":{}}]}""", text);
        Assert.Same(node, Assert.Single(table));

        Thing copy = JsonDecoder.Decode<Thing>(text, table);
        Assert.Equal(thing.s, copy.s);
        Assert.Equal([(node, float.PositiveInfinity), (node, 0)], copy.list.Cast<Special>().Select(item => (item.node, item.size.Y)));
    }

    [Fact]
    public void TheTextOnlyFormLeavesNoEngineObjectBehindForTheNextCall()
    {
        var dropped = new SceneObject("dropped");
        var kept = new SceneObject("kept");

        // If this call left its node behind, the next one would write index 1 and return two
        // objects.
        Assert.Equal("""{"node":0,"size":{}}""", JsonEncoder.Encode(new Special { node = dropped }, true));
        JsonEncoder.Encode(new Special { node = kept }, true, out string text, out EngineObject[] table);

        Assert.Equal("""{"node":0,"size":{}}""", text);
        Assert.Same(kept, Assert.Single(table));
    }

    [Fact]
    public void TheCopierGivesWhatARoundTripGives_AndLeadsEngineObjectsThroughItsMap()
    {
        var node = new SceneObject("node");
        var moved = new SceneObject("moved");
        var inner = new Thing { n = -3, s = "", numbers = [1, 2], days = [DayOfWeek.Friday] };
        List<Thing> things =
        [
            new Thing { s = "a b", inner = inner, list = [new Special { node = node, size = new(1.5f, float.NaN) }] },
            new Special { node = moved, inner = new Thing(), list = [] },
        ];

        JsonEncoder.Encode(things, false, out string text, out EngineObject[] table);
        // Swapping the object in the table is the round trip's counterpart of the map passed to
        // the copier.
        List<Thing> roundTrip = JsonDecoder.Decode<List<Thing>>(text, [.. table.Select(obj => obj == moved ? node : obj)]);
        // Encoding the result again gives a text and a table that can be compared with those of a
        // copy.
        JsonEncoder.Encode(roundTrip, false, out string expected, out EngineObject[] expectedTable);

        // A class copied often has its copy compiled, on another thread: the copies before it is ready and those after are alike.
        for (int round = 0; round < OftenCopied; round++)
        {
            List<Thing> copy = [];
            Assert.True(JsonCopier.TryCopyList(things, copy, obj => obj == moved ? node : obj));
            JsonEncoder.Encode(copy, false, out string copied, out EngineObject[] copiedTable);
            Assert.Equal(expected, copied);
            Assert.Equal(expectedTable, copiedTable);
            Assert.NotSame(inner, copy[0].inner);
            // The source has an empty string here. It reads back from text as null, and the copy
            // must do the same.
            Assert.Null(copy[0].inner.s);
            Assert.Same(node, ((Special)copy[1]).node);
            // Waiting inside the loop lets later rounds run on the compiled copy rather than
            // finish before it is ready.
            Assert.True(JsonCopier.AwaitCompiling(CompilePatience));
        }

        // Without this check the rounds could all pass on the slower path and prove nothing about
        // compiled code.
        Assert.True(JsonCopier.IsCompiled(typeof(Thing)) && JsonCopier.IsCompiled(typeof(Special)));
    }

    [Fact]
    public void TheCopierGivesUpWhereTheRoundTripWouldChangeMore()
    {
        // A dictionary; a field that holds a subclass of its type (the text doesn't name it); a class from outside the game.
        Thing[] others = [new Thing { byId = [] }, new Thing { inner = new Special() }];
        foreach (Thing other in others)
        {
            for (int round = 0; round < OftenCopied; round++)
            {
                List<Thing> copy = [];
                // The plain Thing ahead could be copied, but a refusal must leave the target
                // empty, not half filled.
                Assert.False(JsonCopier.TryCopyList([new Thing(), other], copy, obj => obj));
                Assert.Empty(copy);
                Assert.True(JsonCopier.AwaitCompiling(CompilePatience));
            }
        }

        Assert.False(JsonCopier.TryCopyList<object>([new System.Text.StringBuilder()], [], obj => obj));
    }

    /// <summary>
    /// An unknown name, an existing platform class and a generic type name are all refused.
    /// </summary>
    [Theory]
    [InlineData("No.Such.Class")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32]]")]
    public void OnlyTheGamesOwnClassesAreCreated(string name)
    {
        // The refused object becomes null and its nested content is skipped, so the 2 behind it is
        // still read.
        var list = JsonDecoder.Decode<List<object>>("[{__type__:'" + name + "',inner:{n:[1]}},2]");
        Assert.Equal([null, 2], list);
        Assert.True(JsonDecoder.has_lost_type);
        Assert.Equal(["ReadObject, cant find type:" + name], TakeErrors());
    }

    [Fact]
    public void AClassThatDoesNotFitTheDeclaredTypeIsLostOnThisThreadOnly()
    {
        Assert.Equal([null], JsonDecoder.Decode<List<Thing>>("[{__type__:'DataContainer2',str:x}]"));
        Assert.Single(TakeErrors());

        // A clean decode on another thread must not touch the flag that this thread is about to
        // read.
        var other = new Thread(() => JsonDecoder.Decode<Thing>("{n:1}"));
        other.Start();
        other.Join();
        Assert.True(JsonDecoder.has_lost_type);
    }

    /// <summary>
    /// The decode fails either at the token itself, as the field is an int, or at n. The cases vary
    /// the key's case and prefix, the quoting, lists, JSON nested in a string, and a string that
    /// never closes.
    /// </summary>
    [Theory]
    [InlineData("""{"access_token":"hunter2,}","n":x}""")]
    [InlineData("""{"Token" : "hunter2"}""")]
    [InlineData("{token:hunter2}")]
    [InlineData("{s_token:['a','hunter2'],n:x}")]
    [InlineData(@"{other_token:'hunter2\q'}")]
    [InlineData("""{"s":"{\"token\":\"hunter2\"}","n":x}""")]
    [InlineData("{n:x,token:'hunter2")]
    public void AFailedDecodeLogsNoToken(string text)
    {
        Assert.Null(JsonDecoder.Decode<Login>(text));
        string line = Assert.Single(TakeErrors());
        Assert.StartsWith("Parse failed! str:", line);
        // Searching for "hunter" also catches a value that was only partly masked.
        Assert.DoesNotContain("hunter", line);
    }

    [Fact]
    public void TheUntypedReadersYieldTablesAndLists()
    {
        // SimpleJson yields float for fractions and null for the place after a trailing comma, and
        // it rejects true.
        Assert.Equal([1, 2.5f, "", null], ((ArrayList)((Hashtable)SimpleJson.Decode("{'a':[1,2.5,'',]}"))["a"]).ToArray());
        Assert.StartsWith("ReadValue, unknown value:true", Assert.Throws<FormatException>(() => SimpleJson.Decode("{'b':true}")).Message);

        // StandardJson picks int or long by size, as 4294967296 exceeds an int, and double for
        // fractions. Text that isn't JSON gives null without an exception.
        Assert.Equal([1, 4294967296L, 2.5, true, null], ((ArrayList)StandardJson.Decode("[1, 4294967296, 2.5, true, null]")).ToArray());
        Assert.Null(StandardJson.Decode("<html>"));
    }

    public class Thing
    {
        public int n;
        public string s;
        public Thing inner;
        public int[] numbers;
        public List<DayOfWeek> days;
        public Dictionary<int, float> byId;
        public List<Thing> list;
    }

    public class Special : Thing
    {
        public SceneObject node;
        public Vector2 size;
    }

    public class Login
    {
        public int n;
        public int token;
    }
}
