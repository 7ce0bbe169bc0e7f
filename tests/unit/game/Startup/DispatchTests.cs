/*
 * Checks how network traffic is routed: a received message to its handler, a packet past the
 * log-in stage, and a request to one of two sockets. Handlers and modules are registered
 * statically, so the constructor clears both registries before each test. The nested listener
 * supplies one method that qualifies as a handler and one that does not.
 */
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
        // A message class takes one handler, so a second listener for the same class is refused
        // with an exception.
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
        // No SetState stands between the two calls, so checking a packet itself moves the stage
        // on. 54 and 20012 passed before and are now refused, while 20852 is refused at first and
        // passes at the end, once 20056 has gone through.
        Assert.Equal([20013, 105, 20056, 20852], Passing(20852, 54, 20012, 20013, 105, 20056, 20852));
    }

    [Theory]
    [InlineData(false, new[] { 59, 2508, 100, 110, 200 })]
    [InlineData(true, new[] { 59, 2508, 100, 110, 200, 300 })]
    public void The_servers_ranges_decide_which_requests_take_the_PK_connection(bool inPkScene, int[] expected)
    {
        PluginMM.global_pk = (GlobalPkControl)ModuleBase.InitControl(typeof(GlobalPkControl));
        // Bounds are read in pairs with both ends included: 100 to 110, then 200 alone, while the
        // unpaired 400 counts for nothing. The second list, here 300, applies in the PK scene. 59
        // and 2508 lie in no range, yet take this connection in both cases.
        PluginMM.global_pk.model.RecvPkServerInfos(new() { pk_opcoes1 = [100, 110, 200, 200, 400], pk_opcoes2 = [300, 300] });
        var connections = new Network();
        var pk = new network.GameSocket(new("pk", "127.0.0.1", 1, false, false), null, null);
        connections.SetMainSocket(new(new("main", "127.0.0.1", 1, false, false), null, null));
        connections.SetGlobalPkSocket(pk);
        connections.SetPkScene(inPkScene);

        int[] opcodes = [59, (int)OpCodes_C2S.C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA, 99, 100, 110, 111, 199, 200, 300, 400];
        Assert.Equal(expected, opcodes.Where(opcode => connections.GetSendSocket(opcode) == pk));
    }

    private sealed class Listener : Model
    {
        public List<int> Errors { get; } = [];

        /// <summary>
        /// The second parameter keeps this from being registered, so the scene message dispatched
        /// above adds nothing to the list.
        /// </summary>
        public void NoHandler(M2C_SCENE_ENTRY entry, int extra) => Errors.Add(extra);

        private void RecvError(M2C_COMMON_ERROR error) => Errors.Add(error.err_id);
    }
}
