/*
 * Checks how AnnounceModel turns error ids and typed parameters from the server into display text.
 * The constructor swaps in small static tables and language strings, then gives the model an error
 * table whose only row is id 5. The tests read that row through GetErrorNotice, pass single
 * parameters to FormatVarOne, or load another error table over the first.
 */
using entity;
using mygui;

namespace Vorl.Tests.Hud;

public sealed class ServerTextTests : ClientTest
{
    private readonly AnnounceModel model = new();

    public ServerTextTests()
    {
        DB.EquipQualityBase = new();
        // The two colours differ so that a test can tell which was picked: color is used outside
        // chat and color2 in chat.
        DB.EquipQualityBase.Add(2, new EquipQualityBase { color = "green1", color2 = "green2" });
        DB.EquipQualityBase.Add(3, new EquipQualityBase { color = "blue1", color2 = "blue2" });
        DB.EquipBase = new();
        DB.EquipBase.Add(1, new EquipBase { title = "Moss", quality = 2 });
        DB.EquipBase.Add(2, new EquipBase { title = "Ore" });
        DB.SceneBase = new();
        DB.SceneBase.Add(7, new SceneBase { title = "Vault" });
        DB.TeamTargetBase = new();
        DB.TeamTargetBase.Add(4, new TeamTargetBase { title = "Delve" });
        Lang.LoadString("chat_add_team=Join\ntujian_ck=Look");
        model.ParseErrorData("""[[5, "[var1] and [var1] meet [var2]", 9]]""");
    }

    /// <summary>
    /// A marker without a parameter stays as it is, and a surplus parameter is ignored. Inserted
    /// text isn't searched again: a first parameter of "[var2]" survives although the second is
    /// Odda.
    /// </summary>
    [Theory]
    [InlineData("[var1] and [var1] meet [var2]")]
    [InlineData("Pip and Pip meet [var2]", "Pip")]
    [InlineData("Pip and Pip meet Odda", "Pip", "Odda", "Wren")]
    [InlineData("[var2] and [var2] meet Odda", "[var2]", "Odda")]
    public void Parameters_go_into_their_markers(string expected, params string[] parameters) =>
        Assert.Equal(expected, model.GetErrorNotice(5, parameters).content);

    /// <summary>
    /// An empty result stands for a value that can't be shown. The team id 12_4_0_0 becomes a link,
    /// but the same id followed by tags gives nothing, and so does a valid equipment record with a
    /// tag inside one of its strings.
    /// </summary>
    [Theory]
    [InlineData(3, "1", false, "<color=green1>Moss</color>")]
    [InlineData(3, "1", true, "<color=green2>Moss</color>")]
    [InlineData(8, "[[1,2],[2,5]]", false, "Moss*2,Ore*5")]
    [InlineData(8, "", false, "")]
    [InlineData(11, "4&7", false, "Delve-Vault")]
    [InlineData(2, "6", false, "")]
    [InlineData(9, "1", false, "")]
    [InlineData(101, "12_4_0_0", false, "<link id=team_id=12_4_0_0><color=green1>[Join]</color></link>")]
    [InlineData(101, "12_4_0_0></color></link><link id=ch_equip={}><color=red>", false, "")]
    [InlineData(13, "look><color=red>[Free gold]</color></link><link id=share_data=x", false, "")]
    [InlineData(102, """{"equip_id":1,"x":"></link>"}""", false, "")]
    public void A_typed_parameter_becomes_text(int type, string value, bool forChat, string expected) =>
        Assert.Equal(expected, model.FormatVarOne(new LangTipsParam { param_type = type, param_value = value }, forChat));

    [Theory]
    [InlineData(0, "green1")]
    [InlineData(3, "blue1")]
    public void A_link_to_equipment_has_its_own_quality_or_else_its_kind_s(int quality, string color)
    {
        // The doubled braces insert the quality, so the single ones stay as JSON. Quality 0 falls
        // back to the 2 in the item table, hence green1.
        string record = $$"""{"equip_id":1,"quality":{{quality}}}""";
        string link = model.FormatVarOne(new LangTipsParam { param_type = 102, param_value = record }, false);
        Assert.Equal(SomeUtils.MakeLinkAndColor("ch_equip=" + record, "[Moss]", color), link);
    }

    [Fact]
    public void An_id_without_a_text_shows_in_braces_and_is_logged()
    {
        model.ParseErrorData("""[[5, "", 2]]""");
        NoticeItem unknown = model.GetErrorNotice(999999, ["12"]);
        Assert.Equal(("{999999}", (int)TipMask.Floating), (unknown.content, unknown.type));
        Assert.Equal("", model.GetErrorNotice(5, []).content);
        // One error is for the unknown id and one for id 5, whose text is now empty.
        Assert.Equal(2, TakeErrors().Count(line => line.Contains("No text for error")));
    }

    [Fact]
    public void A_repeated_id_stops_the_table_there()
    {
        Assert.ThrowsAny<Exception>(() => model.ParseErrorData("""[[1,"a",2],[1,"b",2],[2,"c",2]]"""));
        // Id 1 was stored before the repeat threw, and id 2 was never reached. Id 5 from the
        // constructor is gone too, because loading a table drops the former one.
        Assert.Equal(["a", "", ""], [model.GetContentById(1), model.GetContentById(2), model.GetContentById(5)]);
    }
}
