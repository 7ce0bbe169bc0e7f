/*
 * Publishes one script table with a faulty row through the scripts step and checks that exactly
 * one error comes out, with the expected text. The content lies in the data folder of the base
 * class.
 */
using Vorl.Publisher;
using Vorl.Publisher.Scripts;

namespace Vorl.Tests.Publisher;

public sealed class ScriptLintTests : ClientTest
{
    [Theory]
    [InlineData("2,boxenter", "trigger_7.cs(4): error: there is no command \"boxenter\"")]
    [InlineData("4,ShowTxet", "trigger_7.cs(4): error: there is no command \"ShowTxet\"")]
    [InlineData("4,ShowText,text_locate=nothing", "trigger_7.cs(4): error: there is no string \"nothing\"")]
    [InlineData("2,BoxEnter,go_id=gate|door|$any", "trigger_7.cs(4): error: the stage has no \"door\"")]
    [InlineData("#include,trigger_7.cs", "trigger_7.cs(4): error: \"trigger_7.cs\" includes itself")]
    [InlineData("1,Trigger,id=a", "Trigger id 重复:a")]
    public void A_faulty_row_is_refused(string row, string error)
    {
        SafeFile.Write(DataFolder["content/scripts/yard.txt"], "stage 7 | box gate at=1,1 size=2,2"u8.ToArray());
        File.WriteAllText(DataFolder["content/scripts/trigger_7.cs"], "caption\ncmd_type,cmd,arg1\n1,Trigger,id=a\n" + row);
        File.WriteAllText(DataFolder["content/config.txt"], "");
        PublishResult result = new Publication(DataFolder["content"], DataFolder["out"]) { Steps = [new ScriptsStep()] }.Run();
        // In the row with three names, gate exists in the yard and $any is let through, so only
        // door is reported.
        Assert.Contains(error, Assert.Single(result.Errors).ToString());
    }
}
