/*
 * Checks how modules are created from the static fields of a layer class, wired to their models
 * and sent events. The constructor builds Lower and then Upper, and the nested controls and models
 * write each event they get into one shared list. The tests compare that list with the expected
 * order, so both the order of the layers and the emptying of the list between tests matter.
 */
namespace Vorl.Tests.Startup;

public class ModuleTests : ClientTest
{
    /// <summary>
    /// Static because the modules are created by ModuleBase and hold no reference to the running
    /// test.
    /// </summary>
    private static readonly List<string> heard = [];

    public ModuleTests()
    {
        ModuleBase.Reset();
        heard.Clear();
        (Lower.plain, Upper.faulty, Upper.full) = (null, null, null);
        ModuleBase.InitModules(typeof(Lower));
        ModuleBase.InitModules(typeof(Upper));
    }

    public override void Dispose()
    {
        ModuleBase.Reset();
        base.Dispose();
    }

    [Fact]
    public void A_control_and_its_model_know_each_other_and_get_their_events()
    {
        var control = Upper.full;
        // A second pass over the same class must keep the control that its field already holds.
        ModuleBase.InitModules(typeof(Upper));
        Assert.Same(control, Upper.full);
        Assert.Same(control, control.model.control);
        Assert.Same(Scenes.Find("Modules/FullControl"), control.model.SceneObject);
        // An event left null is created and named after its field, while one that the model made
        // itself keeps its own name.
        Assert.Equal(("ChangeEvent", "own"), (control.model.ChangeEvent.Name, control.model.OwnEvent.Name));
    }

    [Fact]
    public void Initialisation_reaches_one_layer_and_outlives_a_failing_module()
    {
        RunToEnd(ModuleBase.FireOnAppInit(typeof(Upper)));
        // The faulty control is declared before the full one, so its exception must be caught and
        // logged for these two to be reached. Lower's control is absent because the call names
        // Upper.
        Assert.Equal(["init control", "init model"], heard);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Other_events_reach_every_layer_in_the_order_of_creation_even_in_another_scene()
    {
        Scenes.Load("elsewhere");
        Frames(5);
        PluginMM.FireOnRestart();
        Assert.Equal(["restart plain", "restart control", "restart model"], heard);
        Assert.True(Upper.full != null);
    }

    public static class Lower
    {
        public static PlainControl plain;
    }

    public static class Upper
    {
        public static FaultyControl faulty;
        public static FullControl full;
    }

    public sealed class PlainControl : Control
    {
        public override void OnAppInit() => heard.Add("init plain");

        public override void OnRestart() => heard.Add("restart plain");
    }

    public sealed class FaultyControl : Control
    {
        public override void OnAppInit() => throw new InvalidOperationException();
    }

    public sealed class FullControl : Control
    {
        public FullModel model;

        public override void OnAppInit() => heard.Add("init control");

        public override void OnRestart() => heard.Add("restart control");
    }

    public sealed class FullModel : Model
    {
        public MyEvent<int> ChangeEvent;
        public MyEvent OwnEvent = new() { Name = "own" };

        /// <summary>
        /// Filled in when the module is created, although the field is not public.
        /// </summary>
        internal FullControl control = null;

        public override void OnAppInit() => heard.Add("init model");

        public override void OnRestart() => heard.Add("restart model");
    }
}
