using entity;

/// <summary>Asks the server to bring the player, or another one, back to life. The server decides and takes the cost.</summary>
public class ReliveModel : Model
{
    public void RequestRelive(bool is_here) => PluginApp.network.SendProto(new C2M_RELIVE_RELIVE { is_here = is_here ? 1 : 0 });

    public void SendReilveOtherPlayer(ObjBehaviour target)
    {
        if (target != null && target.Data?.appear != null)
            PluginApp.network.SendProto(new C2M_RELIVE_RESCUE { dst_gcid = target.Data.GetOriId(), dst_nick = target.Data.appear.nick });
    }
}
