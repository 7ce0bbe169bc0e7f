using entity;

/// <summary>Asks the server for its time and hands the answer to the clock.</summary>
public sealed class TimerModel : Model
{
    /// <summary>Until this connection's first answer, the clock may still show the device's date.</summary>
    public bool HasServerTime { get; private set; }

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public override void OnRestart() => HasServerTime = false;

    public void SendGetServerTime() => PluginApp.network.SendProto(new C2B_GET_SERVER_TIME { ctime = TimeUtils.GetClientTimeMs() });

    public void RecvServerTime(B2C_GET_SERVER_TIME data)
    {
        TimeUtils.SetServerTime(data.ctime, data.dtime, data.timezone);
        HasServerTime = true;
    }
}
