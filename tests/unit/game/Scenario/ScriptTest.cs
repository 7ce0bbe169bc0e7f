using entity;
using scenario;

namespace Vorl.Tests.Scenario;

/// <summary>A trigger manager in an empty scene, with a connection that only records.</summary>
public abstract class ScriptTest : ClientTest
{
    protected const int Instance = 5;
    protected const string Header = "caption\ncmd_type,cmd,arg1,arg2,arg3,arg4\n";

    protected ScriptTest()
    {
        PluginApp.network = Network;
        PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        PluginMM.scene.model.scene_data = new M2C_SCENE_ENTRY { scene_ins_id = Instance };
        Manager = new SceneObject().AddComponent<TriggerManager>();

        // The server clock has no reading before the first frame.
        Frame();
    }

    protected RecordingNetwork Network { get; } = new();

    protected TriggerManager Manager { get; }

    public override void Dispose()
    {
        Manager.StopAll();
        (PluginApp.network, PluginMM.scene) = (null, null);
        base.Dispose();
    }

    /// <summary>Rows may be parted by "; " as well as by line breaks.</summary>
    protected static TriggerAssembly Compile(string rows) =>
        new TriggerCompiler().Build(TriggerBundle.ParseRows(Header + rows.Replace("; ", "\n")));

    protected void Start(string rows, bool shared = false)
    {
        TriggerAssembly asm = Compile(rows);
        Manager.InitNetwork(shared);
        Manager.Adopt("test.cs", asm, [.. asm.RunnableBlocks.Select(block => new TriggerRunner(null, block))]);
        Manager.CheckStart(new SceneObject());
    }

    protected int StateOf(string id) => Manager.FindTriggerById(id).GetState();

    protected void ExpectErrors(params string[] texts) =>
        Assert.Collection(TakeErrors(), [.. texts.Select(text => (Action<string>)(error => Assert.Contains(text, error)))]);
}
