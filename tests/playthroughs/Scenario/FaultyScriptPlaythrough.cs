/*
 * Publishes deliberately broken trigger scripts for four scenes, enters the scenes in turn and
 * checks that each expected complaint reaches the client log while play goes on. Script wraps data
 * rows as a publishable file, and Enter permits the errors, goes to the scene and searches the
 * log. Everything is republished before login, and the scenes are played one after another in a
 * single session.
 */
using System.Text;

namespace Vorl.Tests.Scenario;

public sealed class FaultyScriptPlaythrough : Playthrough
{
    private const string Scenes = """
        id,title,res_name,sort_id,scene_sort_id,trigger_id,fov_size,default_pos
        20791,Includes,20701,2,207,91,45,"{64,40,0}"
        20792,Twins,20701,2,207,92,45,"{64,40,0}"
        20793,Stray row,20701,2,207,93,45,"{64,40,0}"
        20794,No script,20701,2,207,94,45,"{64,40,0}"
        """;

    [Fact]
    public void Each_fault_is_logged_and_the_scene_is_still_entered() => Play(() =>
    {
        // As plain files, since the publisher would refuse them as scripts.
        Republish(
            ("tables/faulty/SceneBase.csv", Encoding.UTF8.GetBytes(Scenes)),
            Script("trigger_91.cs",
                "1,Trigger,id=first,state=1\n#include,gone.cs\n #include,outer.cs\n// a note\n1,Trigger,id=last,state=4"),
            Script("outer.cs", "#include,inner.cs\n1,Trigger,id=outer,state=2"),
            Script("inner.cs", "#include,outer.cs\n#include,trigger_91.cs\n1,Trigger,id=inner,state=3"),
            Script("trigger_92.cs", "1,Trigger,id=twin\n1,Trigger,id=twin"),
            Script("trigger_93.cs", "4,Wait\n1,Trigger"));
        // The two loops: inner.cs includes outer.cs, which is still being read, and then
        // trigger_91.cs, where reading began.
        string[] cycles = ["Cant include fname:outer.cs.gz", "Cant include fname:trigger_91.cs.gz"];
        AllowError("gone.cs");
        LogIn();

        Enter(20791, ["Cant include fname:gone.cs.gz", .. cycles]);
        // A refused include costs only its own row. The rows after it still load, so "inner"
        // reaches 3 behind two refusals and "last" reaches 4 behind the missing file.
        Assert.Equal([1, 2, 3, 4], new[] { "first", "outer", "inner", "last" }.Select(PluginMM.scenario.GetTriggerState));
        Enter(20792, "Trigger id 重复:twin");
        Enter(20793, "当前没有触发器块!");
        // No trigger_94.cs is published above, and with no errors given the log check passes on an
        // empty list.
        Enter(20794);
        Assert.False(PluginMM.scenario.IsRunning || PluginMM.scenario.IsLoading);
    });

    private static (string, byte[]) Script(string name, string rows) =>
        ("files/shared/" + name, Encoding.UTF8.GetBytes("caption\ncmd_type,cmd,arg1,arg2\n" + rows));

    private void Enter(int scene, params string[] errors)
    {
        AllowError(errors);
        GoTo(scene);
        Assert.All(errors, error => Assert.Contains(ClientLog, line => line.Contains(error)));
    }
}
