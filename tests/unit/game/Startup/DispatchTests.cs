using entity;

namespace Vorl.Tests.Startup;

public sealed class DispatchTests : ClientTest
{
    public DispatchTests()
    {
        ModuleBase.Reset();
        OpcodeMap.Reset();
    }

    [Fact]
    public void A_message_reaches_the_one_method_that_takes_exactly_its_class()
    {
        var model = new Listener();
        OpcodeMap.AddCallback_Protobufs(model);
        OpcodeMap.DispatchMessage(new M2C_COMMON_ERROR { err_id = 1 });
        OpcodeMap.DispatchMessage(new B2C_COMMON_ERROR { err_id = 2 });
        OpcodeMap.DispatchMessage(new M2C_SCENE_ENTRY());
        OpcodeMap.DispatchMessage(20082, new BinaryReader(Stream.Null));

        Assert.Equal([1], model.Errors);
        Assert.Contains("DispatchMessage, op:20082, no handler!", Assert.Single(TakeErrors()));
        Assert.Throws<ArgumentException>(() => OpcodeMap.AddCallback_Protobufs(new Listener()));
        Assert.Equal(("C2M_FIGHT_ONE_FIGHT=21052", null), (OpcodeMap.FormatOpcode(21052), OpcodeMap.FormatOpcode(65000)));
    }

    [Fact]
    public void The_log_ins_stage_decides_which_packets_pass()
    {
        var network = (NetworkControl)ModuleBase.InitControl(typeof(NetworkControl));
        int[] Passing(params int[] opcodes) => [.. opcodes.Where(network.CheckState)];

        Assert.Empty(Passing(105, 20012));
        network.SetState(NetworkControl.LoginState.Connect);
        Assert.Equal([54, 105, 20012], Passing(20056, 20013, 54, 105, 20012));
        Assert.Equal([20013, 105, 20056, 20852], Passing(20852, 54, 20012, 20013, 105, 20056, 20852));
    }

    private sealed class Listener : Model
    {
        public List<int> Errors { get; } = [];

        public void NoHandler(M2C_SCENE_ENTRY entry, int extra) => Errors.Add(extra);

        private void RecvError(M2C_COMMON_ERROR error) => Errors.Add(error.err_id);
    }
}
