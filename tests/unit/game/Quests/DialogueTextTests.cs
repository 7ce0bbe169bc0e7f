/*
 * Checks how a dialogue string is split at its bars into typed lines, and what is then decided
 * from those lines: where the dialogue resumes and whether it leads elsewhere. Answer options are
 * read straight from the text by TalkText instead.
 */
using static AutoPlayControl;

namespace Vorl.Tests.Quests;

public sealed class DialogueTextTests
{
    /// <summary>
    /// A head counts with four or six fields, even unclosed; with five fields, or after D, it stays
    /// in the content. E is no prefix, so its line keeps the default type.
    /// </summary>
    [Theory]
    [InlineData("A:[12,2,wave,s1]Hello", TalkType.Npc, "Hello", 12, null)]
    [InlineData("b:[0,2,0,0,pic,eft]Hi [there]", TalkType.Player, "Hi [there]", 0, "pic")]
    [InlineData("A:[1,2,3,4,5]Five", TalkType.Npc, "[1,2,3,4,5]Five", 0, null)]
    [InlineData("A:[7,0,0,0", TalkType.Npc, "", 7, null)]
    [InlineData("c:show_picture p", TalkType.Command, "show_picture p", 0, null)]
    [InlineData("D:[1,2,3,4]Boo", TalkType.JingLing, "[1,2,3,4]Boo", 0, null)]
    [InlineData("E:as it stands", TalkType.ASide, "E:as it stands", 0, null)]
    public void A_line_is_read_by_its_prefix_and_head(string line, TalkType type, string content, int npc, string? picture)
    {
        // The padding and the blank pieces outside the bars must vanish, or Single fails.
        TalkInfo info = Assert.Single(Talk_ParseTalkInfo($" | {line} |", TalkType.ASide));
        Assert.Equal((type, content, npc, picture), (info.type, info.content, info.npc_id, info.show_img));
    }

    /// <summary>
    /// With commands at 1 and 3, progress 4 goes back to 2, since no line follows the last command.
    /// </summary>
    [Theory]
    [InlineData("", 0, -1)]
    [InlineData("a|C:x|b|c", 0, 0)]
    [InlineData("a|C:x|b|c", 1, 0)]
    [InlineData("a|C:x|b|c", 2, 2)]
    [InlineData("a|C:x|b|c", 9, 2)]
    [InlineData("a|C:x|b|C:y", 4, 2)]
    [InlineData("a|b|c", 2, 0)]
    public void A_dialogue_resumes_just_after_a_command(string dialog, int progress, int start) =>
        Assert.Equal(start, _Talk_GetStartDialogIdx(Talk_ParseTalkInfo(dialog, TalkType.Npc), progress));

    /// <summary>
    /// Brackets left in the content count; a parsed head, or goto_scene as a mere argument, does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("a|C:GOTO_SCENE 1,1", true)]
    [InlineData("a [b]", true)]
    [InlineData("A:[1,0,0,0]a|C:show_picture goto_scene", false)]
    public void A_dialogue_that_leads_elsewhere_cannot_be_skipped(string dialog, bool leads) =>
        Assert.Equal(leads, HasCommand(Talk_ParseTalkInfo(dialog, TalkType.Npc)));

    [Fact]
    public void Placeholders_are_no_options_and_outlast_the_parsing_of_options()
    {
        Assert.False(TalkText.HasOptions("Well, {0}, {1}?"));
        Assert.Equal([("{0}", "Yes_Hi {0}"), ("No", "{1}")], TalkText.ParseOptions("{{0}:Yes_Hi {0}&No:{1}}"));
    }
}
