/*
 * Exercises the reflection-based helpers that merge, copy and convert records, along with the
 * small number, enum and argument converters. Hero serves as the usual target and Card as a near
 * match whose members differ in type or kind. Typical tests fill an object, run one helper and
 * check both the members that changed and those that had to stay. Where a diff table is passed, it
 * is checked too, and conversions that fail are read back from the error log.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vorl.Tests.Data;

public class ConvertTests : EngineTest
{
    [Fact]
    public void AMergeSkipsNegativeNumbersAndNullsAndUpdatesRecordsInPlace()
    {
        var pet = new Hero { hp = 5, level = 1 };
        var hero = new Hero { hp = 50, level = 3, name = "Ann", alive = true, pet = pet, Rank = 4 };
        Hashtable diff = [];

        // A negative number or a null in the source means "no news": hp stays 50 and name stays
        // "Ann". False and 0 are real values and overwrite alive and Rank. The nested pet is
        // merged by the same rule into the existing object, so references to it stay valid.
        ConvertUtils.SetProperty(hero, new Hero { hp = -1, level = 5, pet = new Hero { hp = 0, level = -1 }, Rank = 0 }, diff);

        Assert.Equal((50, 5, "Ann", false, 0), (hero.hp, hero.level, hero.name, hero.alive, hero.Rank));
        Assert.Same(pet, hero.pet);
        Assert.Equal((0, 1), (pet.hp, pet.level));
        // The diff holds changed fields, with numbers as the difference in double: level 3 to 5
        // gives 2.0. The skipped hp has no entry, and neither has the property Rank, although it
        // went from 4 to 0.
        Assert.Equal(["alive", "level", "pet"], HashtableUtils.SortedItems(diff).Select(entry => entry.Key));
        Assert.Equal(2.0, diff["level"]);
    }

    [Fact]
    public void AnEntityUpdateCopiesFieldsOnly()
    {
        var hero = new Hero { hp = 50, name = "Ann", Rank = 4 };
        // Rank is a property and stays 4; hp and name are skipped because the source has -1 and
        // null.
        ConvertUtils.UpdateEntity(hero, new Hero { hp = -1, level = 2, Rank = 9 });
        Assert.Equal((50, 2, "Ann", 4), (hero.hp, hero.level, hero.name, hero.Rank));
    }

    [Fact]
    public void AnUntypedTreeBecomesARecord()
    {
        // Halves round to the even neighbour, so 2.5 becomes 2 while the pet's 3.5 becomes 4. The
        // unknown key "other" is ignored, the text key "10" becomes the int 10, and an empty array
        // is accepted where a record is expected.
        Hero hero = ConvertUtils.ChangeType4Hashtable<Hero>(
            """{"hp":2.5,"level":"7","name":12,"alive":1,"other":0,"pet":{"Rank":3.5},"slots":[1,2.0],"bag":{"10":[]}}""");

        Assert.Equal((2, 7, "12", true, 4), (hero.hp, hero.level, hero.name, hero.alive, hero.pet.Rank));
        Assert.Equal([1L, 2L], hero.slots);
        Assert.NotNull(hero.bag[10]);
        // A list turned into a dictionary gets keys counting from 1, not 0.
        Assert.Equal(new() { [1] = "10", [2] = "20" }, ConvertUtils.ConvertHashtable<int, string>(new ArrayList { 10, 20 }));
    }

    [Fact]
    public void AnImpossibleConversionIsReported()
    {
        // Unlike an empty list, a list with content can't become a record. The result is null with
        // one logged error, and the details stay available through GetLastConvertInfo.
        Assert.Null(ConvertUtils.ChangeType4Hashtable<Hero>(new ArrayList { 5 }));
        Assert.Contains("Not support from value:", Assert.Single(TakeErrors()));
        Assert.Equal($"value=[5], type:System.Collections.ArrayList, expect type:{typeof(Hero)}", ConvertUtils.GetLastConvertInfo());
    }

    [Fact]
    public void AFillNotesWhatChanged()
    {
        var hero = new Hero { hp = 5, level = 3 };
        Hashtable diff = [];
        // An equal hp leaves no trace, level 3 to 1 is noted as -2.0, and a changed text only as
        // true. Rank, named in the last argument, is neither written nor noted.
        ConvertUtils.SetProperty(hero, new Hashtable { ["hp"] = 5, ["level"] = 1, ["name"] = "Bo", ["Rank"] = 2 }, diff, ["Rank"]);
        Assert.Equal([new("level", -2.0), new("name", true)], HashtableUtils.SortedItems(diff));
        Assert.Equal((1, 0), (hero.level, hero.Rank));
    }

    [Fact]
    public void CopiesMatchMembersByName()
    {
        var hero = new Hero { hp = 5, level = 3, slots = [1], pet = new Hero { hp = 2 }, Rank = 4 };
        // CopyFields needs the same name, type and kind of member: hp (int to long) and Rank
        // (property to field) are left out, and only level arrives.
        Card exact = ConvertUtils.CopyFields(hero, new Card());
        // This copy converts between number types, reads properties into fields and descends into
        // pet. An array still doesn't become a List, so slots remains null.
        Card converted = ConvertUtils.CopyProbufFields(hero, new Card { pet = new Card() });

        Assert.Equal((0L, 3, 0), (exact.hp, exact.level, exact.Rank));
        Assert.Equal((5L, 3, 4, 2L), (converted.hp, converted.level, converted.Rank, converted.pet.hp));
        Assert.Null(converted.slots);
    }

    [Fact]
    public void NumberHelpersRoundAndCut()
    {
        // Text that isn't wholly a number gives the fallback 5, and the format string sets the
        // decimals to which 2.3456 is rounded.
        Assert.Equal((5, 2.346f), (ConvertUtils.ToInt("12a", 5), ConvertUtils.ToFloat("2.3456", "#0.000")));
        // The cut goes downwards rather than towards zero: 0.999 becomes 0.99, but -1.271 becomes
        // -1.28.
        Assert.Equal((0.99f, -1.28f), (ConvertUtils.ToFloatNoFourFive(0.999f, 2), ConvertUtils.ToFloatNoFourFive(-1.271f, 2)));
        // The area sits above the low 36 bits and the id within them.
        ConvertUtils.splitGuid((3L << 36) + 77, out int area, out long id);
        Assert.Equal((3, 77L), (area, id));
    }

    [Fact]
    public void ArgumentsArePackedAlikeInEveryCulture()
    {
        // Never invoked: its parameter list tells String2Args the type to read each piece as.
        static void State(int id, int missing, float x, string name) => Assert.Fail("Only its parameters are used.");
        CultureInfo before = CultureInfo.CurrentCulture;
        var commas = (CultureInfo)before.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        // Under this culture 12.34 would print with a comma, and "12.3" would read as 123 because
        // the dot separates groups. The finally block restores the culture so that later code on
        // this thread doesn't inherit it.
        CultureInfo.CurrentCulture = commas;
        try
        {
            // Null is packed as an empty piece and a float is rounded to one decimal.
            Assert.Equal("1||12.3|a", ReflectionUtils.Args2String([1, null, 12.34f, "a"]));
            // An empty piece comes back as null even for an int parameter, and pieces beyond the
            // last parameter are dropped.
            Assert.Equal([1, null, 12.3f, "a"], ReflectionUtils.String2Args("1||12.3|a|extra", ((Delegate)State).Method));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void FieldsAreListedInDeclarationOrder()
    {
        // GetPublicFields puts the derived class's fields before the inherited ones, while
        // GetSortedFields puts them after. Within a class both keep the order of declaration.
        Assert.Equal(["node", "size", "n", "s"], TypeUtils.GetPublicFields(typeof(JsonTests.Special)).Take(4).Select(field => field.Name));
        Assert.Equal(["list", "node", "size"],
            ReflectionUtils.GetSortedFields(typeof(JsonTests.Special)).TakeLast(3).Select(field => field.Name));
    }

    [Fact]
    public void OnlyANonEmptyUnknownEnumNameIsLogged()
    {
        // Letter case doesn't matter. Both the empty and the unknown name give the fallback, but
        // only "someday" leaves an error line.
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Friday, DayOfWeek.Friday],
            new[] { "MONDAY", "", "someday" }.Select(name => EnumUtils.Parse(name, DayOfWeek.Friday)));
        Assert.Contains("Enum.Parse failed! type:DayOfWeek, str:someday", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void PropertiesAreReadAndWrittenAsReflectionDoesFromTheFirstCallOn()
    {
        var sheet = new Sheet();
        // Repeating the calls with a different Power shows that later calls act like the first and
        // don't return a remembered value.
        foreach (int call in Enumerable.Range(0, 3))
        {
            TypeUtils.SetValue(Member(nameof(Sheet.Power)), sheet, 40 + call);
            // An int is written to a long property, so the setter has to widen it; the read below
            // gives 7L.
            TypeUtils.SetValue(Member(nameof(Sheet.Gold)), sheet, 7);
            TypeUtils.SetValue(Member(nameof(Sheet.Title)), sheet, null);
            // The setter is private, yet the write must succeed.
            TypeUtils.SetValue(Member(nameof(Sheet.Hidden)), sheet, 3);
            // Null written to a value type stores its default, turning the initial 5 into 0.
            TypeUtils.SetValue(Member(nameof(Sheet.Level)), sheet, null);
            Assert.Equal((40 + call, 7L, null, 3, 0), (sheet.Power, sheet.Gold, sheet.Title, sheet.Hidden, sheet.Level));
            // The members come from Sheet but the object is a DerivedSheet. Worth must give 3 *
            // Power, so the getter has to be called virtually.
            var derived = new DerivedSheet { Power = 40 + call, Gold = 7 };
            Assert.Equal([40 + call, 7L, 3 * (40 + call)], new[] { nameof(Sheet.Power), nameof(Sheet.Gold), nameof(Sheet.Worth) }
                .Select(name => TypeUtils.GetValue(Member(name), derived)));
        }

        static MemberInfo Member(string name) => typeof(Sheet).GetProperty(name);
    }

    public class Sheet
    {
        public int Power { get; set; }

        public long Gold { get; set; }

        public string Title { get; set; } = "Warden";

        public int Hidden { get; private set; }

        public int Level { get; set; } = 5;

        public virtual int Worth => 2 * Power;
    }

    public sealed class DerivedSheet : Sheet
    {
        public override int Worth => 3 * Power;
    }

    /// <summary>
    /// Mixes public fields with a writable property and a read-only one, which lets the tests tell
    /// helpers that take fields only from those that take properties too.
    /// </summary>
    public class Hero
    {
        public int hp;
        public int level;
        public string name;
        public bool alive;
        public Hero pet;
        public long[] slots;
        public Dictionary<int, Hero> bag;

        public int Rank { get; set; }

        public bool IsHurt => hp < 10;
    }

    /// <summary>
    /// Shares Hero's member names but changes hp to long, Rank to a field and slots to a List, so
    /// each copier shows which differences it bridges.
    /// </summary>
    public class Card
    {
        public long hp;
        public int level;
        public int Rank;
        public Card pet;
        public List<long> slots;
    }
}
