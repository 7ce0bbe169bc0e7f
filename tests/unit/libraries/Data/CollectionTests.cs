/*
 * Exercises the list, sort, array, hashtable and dictionary helpers on small literal collections.
 * Most of these helpers change their argument, so the asserts compare the whole collection
 * afterwards, order included. The tests share no data: a case builds its own input, calls one or
 * more helpers in sequence and reads the result.
 */
using System.Collections;

namespace Vorl.Tests.Data;

public class CollectionTests : EngineTest
{
    [Fact]
    public void TakingAnElementRemovesTheOneAtThatIndex()
    {
        List<string> list = ["a", "b", "a"];
        Assert.Equal("a", ListUtils.GetAndRemoveAt(list, 2));
        Assert.Equal(["a", "b"], list);
    }

    [Fact]
    public void ListsAreTidiedInPlace()
    {
        List<int> numbers = [3, 1, 3, 2, 1];
        ListUtils.SortAndRemoveDuplicate(numbers);
        // Merge adds only what is missing: 2 is already present, and of the two sevens one gets
        // in.
        ListUtils.Merge(numbers, new List<int> { 2, 7, 7 });
        Assert.Equal([1, 2, 3, 7], numbers);

        List<string> names = ["a", "b", "c"];
        // The last element fills the gap, so "c" lands at index 0 and the order isn't kept.
        ListUtils.RemoveFast(names, names[0]);
        Assert.Equal(["c", "b"], names);
    }

    [Fact]
    public void InsertionSortIsStableAndAllocatesNothing()
    {
        List<string> list = ["b2", "a", "b1"];
        // Comparing first letters only makes "b2" and "b1" equal; a stable sort must leave "b2"
        // first.
        Assert.Equal(0, BytesAllocatedBy(() => SortUtils.InsertionSort(list, static (x, y) => x[0] - y[0])));
        Assert.Equal(["a", "b2", "b1"], list);
    }

    [Fact]
    public void ARandomPickNeverRepeats()
    {
        // Index 1 counts as the previous pick. With two elements only the other index remains,
        // which makes the random sequence predictable.
        int last = 1;
        int[] picks = [.. Enumerable.Range(0, 6).Select(_ => ArrayUtils.GetRandom([10, 20], ref last))];
        Assert.Equal([10, 20, 10, 20, 10, 20], picks);
    }

    [Fact]
    public void UntypedContainersConvertOnReading()
    {
        var table = new Hashtable { ["half"] = 2.5, ["text"] = "42", ["list"] = new ArrayList { "7", null } };
        Assert.Equal([2, 42, 0], new[] { "half", "text", "absent" }.Select(key => HashtableUtils.GetInt(table, key)));
        Assert.Null(HashtableUtils.GetHashtable(table, "list"));
        // Indexes -1 and 2 are out of range and index 1 holds null; all three read as 0.
        Assert.Equal([0, 7, 0, 0], new[] { -1, 0, 1, 2 }.Select(HashtableUtils.GetArrayList(table, "list").SafeGet<int>));

        var cost = (Hashtable)LuaParse2.ParseString("{[1001]=3}");
        Assert.Equal((1001, 3), (HashtableUtils.GetOneIntKey(cost), HashtableUtils.GetOneIntValue(cost)));
    }

    [Fact]
    public void AFailingConditionRemovesNothing()
    {
        var dict = new Dictionary<int, int> { [1] = 5, [2] = 0, [3] = 20 };
        // Key 1 satisfies the condition (10 / 5 = 2) before key 2 divides by zero. It must
        // survive, so nothing may be removed until the condition has run on all values.
        Assert.Throws<DivideByZeroException>(() => DictUtils.RemoveAll(dict, value => 10 / value > 0));
        DictUtils.RemoveAll(dict, (key, _) => key == 2);
        Assert.Equal([1, 3], dict.Keys);
    }
}
