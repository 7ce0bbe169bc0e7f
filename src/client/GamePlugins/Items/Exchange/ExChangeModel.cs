/*
 * Sends an exchange request to the server and passes its answer to the exchange control, which
 * opens the result panel. OnAppInit registers the model for protobuf callbacks, so it must run
 * before answers are expected.
 */
using entity;

public class ExChangeModel : Model
{
    private const int RequestLimitKb = 4;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    /// <param name="need_equips">What all the exchanges together consume, by item id.</param>
    public void SendExchange(int exh_id, int exh_multi, Dictionary<int, int> need_equips) =>
        PluginApp.network.SendProto(new C2M_EQUIP_EXCHANGE { exh_id = exh_id, exh_multi = exh_multi, need_equips = need_equips }, RequestLimitKb);

    public void RecvExchange(M2C_EQUIP_EXCHANGE data) => PluginMM.exchange.ShowExchangeResultPanel(data);
}
