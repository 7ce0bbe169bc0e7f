/*
 * Checks how script rows are read and built into a TriggerAssembly, from the arguments of a single
 * row up to the grouping of blocks, the numbering of state slots and the refusal of faulty
 * scripts. The first test fills a TriggerBase by hand; the others pass text through the helpers of
 * ScriptTest, which put the header in front and split the rows.
 */
using System.Text;
using scenario;

namespace Vorl.Tests.Scenario;

public sealed class CompilerTests : ScriptTest
{
    [Fact]
    public void Arguments_split_at_their_first_equals_sign()
    {
        // A sign at the very start has no name before it, so "=flag" stays whole as a name with a
        // null value, whereas "empty=" has an empty value. The unset arg3 is skipped.
        var row = new TriggerBase { cmd = "showtext", arg1 = "empty=", arg2 = "=flag", arg4 = "a=b=c", arg5 = "n=x", arg16 = "list=1|2" };
        Assert.Equal(
            [("empty", ""), ("=flag", null), ("a", "b=c"), ("n", "x"), ("list", "1|2")], row.GetParams().Select(p => (p.name, p.value)));
        // The default 7 is returned for a null value, for text that is not a number and for a
        // missing name alike.
        Assert.Equal((7, 7, 7), (row.GetInt(null, "=flag", 7), row.GetInt(null, "n", 7), row.GetInt(null, "none", 7)));
        Assert.Equal([1, 2], row.GetIntArr(null, "list"));
        Assert.Equal((ActionCommand.ShowText, CondCommand.Invalid), (row.ActionCommand, row.CondCommand));
        Assert.Equal(ActionCommand.Wait, new TriggerBase { cmd = "114" }.ActionCommand);
    }

    [Fact]
    public void Rows_are_grouped_by_their_order()
    {
        var dump = new StringBuilder();
        // A condition or event that follows an action opens a new block, while E2 right after E1
        // joins its block. A3 has no condition and gets an empty ConditionBlock. Order 7 and the
        // row without a command vanish, and " 4 " is trimmed.
        Compile("1,Trigger; 2,E1; 2,E2,a=1; 3,C1; 4,A1; 7,Junk; 4,; 3,C2;  4 ,A2; 2,E3; 4,A3").Dump(dump, "");
        Assert.Equal(
            """
            TriggerAssembly
              states:
              TriggerBlock, type:Trigger, id:auto_1
                EventBlock
                  event:E1
                  event:E2, a=1
                  ConditionBlock
                    cond:C1
                    ActionBlock
                      A1
                  ConditionBlock
                    cond:C2
                    ActionBlock
                      A2
                EventBlock
                  event:E3
                  ConditionBlock
                    ActionBlock
                      A3

            """,
            dump.ToString());
    }

    [Fact]
    public void Slots_go_to_server_blocks_first_and_then_in_dictionary_order()
    {
        TriggerAssembly asm = Compile("""
            1,Trigger,id=B,state=260; 1,Trigger,id=a1,state=2,local; 1,Trigger,id=a_1,state=3; 1,Trigger,id=b,state=5
            1,Trigger,id=z,server; 2,StateChange; 1,Trigger,id=y,server,state=9; 1,Trigger,id=stateless; 2,SceneEnter
            1,Template,id=b,state=6; 1,Element,id=c,tmp_id=b; 1,Element,id=d,tmp_id=b,state=1
            """);
        // The server triggers y and z come first; z has no state but listens to StateChange, so it
        // gets a slot at 0. Then follow a_1, a1, b, B, c and d. State 260 wraps to 4, c inherits 6
        // from its template, and stateless gets no slot.
        Assert.Equal([9, 0, 3, 2, 5, 4, 6, 1], asm.GetStates());
        Assert.Equal(["y", "z"], asm.GetSids());
        // Slot 3 belongs to a1, the trigger marked local.
        Assert.Equal(3, Array.IndexOf(asm.GetFlags(), true));
    }

    /// <summary>
    /// An unnamed trigger takes auto_1, so a later trigger with that id collides with it. The
    /// parameter y is refused because the template's params do not declare it.
    /// </summary>
    [Theory]
    [InlineData("4,Wait", "当前没有触发器块!")]
    [InlineData("1,Trigger,local,server", "触发器的 local-server 只能选择一个")]
    [InlineData("1,Template,id=a; 1,Template,id=a", "Template id 重复:a")]
    [InlineData("1,Element,tmp_id=a", "缺少 tmp_id:a")]
    [InlineData("1,Trigger; 1,Trigger,id=auto_1", "Trigger id 重复:auto_1")]
    [InlineData("1,Template,id=a,params=x; 1,Element,tmp_id=a,y=1", "参数不存在, name:y")]
    public void A_faulty_script_is_refused(string rows, string error) =>
        Assert.Equal(error, Assert.Throws<FormatException>(() => Start(rows)).Message);
}
