/*
 * Checks how MotionManager reads a motion file and which table it picks for a body and its tools.
 * The first test feeds it bytes put together with Text and Members, so the layout is checked
 * without the help of MotionFile, which writes the tables of the second test. Both pass through
 * Load and then query the static MotionManager, so a load comes before any lookup.
 */
using vorl_anim;

namespace Vorl.Tests.Appearance;

public sealed class MotionTests : ClientTest
{
    [Fact]
    public void A_file_laid_out_by_hand_gives_its_names_members_and_adjustments()
    {
        Load(HandMadeFile("ToolType"));

        MotionTable table = MotionManager.GetMotionTable(0x00C9_0102);
        // Capitals make no difference to parsing, and an action without an entry in the table
        // gives null.
        Assert.Equal((null, "a|b", null), (Name("none"), Name("STAND_IDLE"), Name("stand_run")));
        // Clip numbers count from 1 and wrap round: with "a|b", number 3 is "a" again.
        Assert.Equal(["a", "b", "a"], Enumerable.Range(1, 3).Select(i => AnimUtils.GetClipName(table, ActionTypeDetail.Stand_Idle, i)));
        Assert.Equal("human/male/none/g01", AnimUtils.DecodeMotionKey(table.key));
        Assert.Same(ActionTypeDetail.Stand_Run, ActionStatistics.AdjustAction(ActionAdjustType.None, ActionTypeDetail.Stand_Idle));
        // An action that has no adjustment gives None, not the action itself.
        Assert.Same(ActionTypeDetail.None, ActionStatistics.AdjustAction(ActionAdjustType.None, ActionTypeDetail.Stand_Run));
        Assert.Equal("LoadEnum, type error!", Assert.Throws<InvalidDataException>(() => Load(HandMadeFile("Tools"))).Message);

        string Name(string act) => table.GetName(AnimUtils.TryParse_ActionTypeDetail(act));
    }

    /// <summary>
    /// The body outranks the tools. human_male with a bow gets his own general table although
    /// "human" has one for the bow; human_female has no table of her own and so falls back to that
    /// one. A body without any match gets null and one logged error.
    /// </summary>
    [Theory]
    [InlineData("human_male", "sword", "shield", "exact")]
    [InlineData("human_male", "sword", "none", "first tool")]
    [InlineData("human_male", "bow", "none", "body")]
    [InlineData("human_female", "bow", "shield", "race and tool")]
    [InlineData("human_female", "sword", "shield", "race")]
    [InlineData("mount_ostrich", "none", "none", "")]
    public void A_body_gets_the_closest_table(string body, string tool1, string tool2, string expected)
    {
        Load(new MotionFile()
            .AddTable("human_male", "sword", "shield", ("stand_idle", "exact"))
            .AddTable("human_male", "sword", "all", ("stand_idle", "first tool"))
            .AddTable("human_male", "all", "all", ("stand_idle", "body"))
            .AddTable("human", "bow", "all", ("stand_idle", "race and tool"))
            .AddTable("human", "all", "all", ("stand_idle", "race"))
            .ToBytes());

        MotionTable table = MotionManager.GetMotionTable(
            "fw", AnimUtils.TryParse_RaceTypeDetail(body), AnimUtils.TryParse_ToolType(tool1), AnimUtils.TryParse_ToolType(tool2));

        Assert.Equal(expected, table?.GetName(ActionTypeDetail.Stand_Idle) ?? "");
        Assert.Equal(expected == "" ? 1 : 0, TakeErrors().Count);
    }

    private static void Load(byte[] file) => MotionManager.Load(new DataAsset(file));

    /// <summary>
    /// The parameter names the type of the last enum. "ToolType" loads, while another name makes
    /// the reader throw.
    /// </summary>
    private static byte[] HandMadeFile(string lastEnum) =>
    [
        2, 0, 1, 0, .. Text("a|b"),
        1, 0, 0x02, 0x01, 0xC9, 0x00, 0, 0, 1, 0,
        .. Members("ActionType", "none", "stand"),
        .. Members("ActionTypeDetail", "none", "stand_idle", "stand_walk", "stand_run"),
        .. Members("ActionAdjustType", "none"),
        .. Members("RaceType", "all", "none", "human", "mount", "acc"),
        .. Text("RaceTypeDetail"), 5, 0, 0, 0, .. Text("all"), 100, 0, .. Text("none"), 201, 0, .. Text("human_male"),
        202, 0, .. Text("human_female"), 0x2D, 0x01, .. Text("mount_ostrich"),
        .. Members(lastEnum, "all", "none", "g01"),
        1, 0, 9, 0, 0, 0,
        1, 0, 4, 0, 1, 0, 3, 0, 1, 0, 2, 0,
    ];

    /// <summary>
    /// One length byte and then one byte per letter, so it suits plain ASCII names of at most 255
    /// letters.
    /// </summary>
    private static byte[] Text(string text) => [(byte)text.Length, .. text.Select(letter => (byte)letter)];

    /// <summary>
    /// A name's position is its value: "none", "stand" become 0 and 1. Count and values have a zero
    /// high byte, which limits a list to 255 names.
    /// </summary>
    private static byte[] Members(string type, params string[] names) =>
        [.. Text(type), (byte)names.Length, 0, .. names.SelectMany((name, value) => (byte[])[(byte)value, 0, .. Text(name)])];
}
