using entity;

/// <summary>Asks the server to bring the player, or another one, back to life. The server decides and takes the cost.</summary>
public class ReliveModel : Model
{
    public void RequestRelive(bool is_here) => PluginApp.network.SendProto(new C2M_RELIVE_RELIVE { is_here = is_here ? 1 : 0 });

    public void SendReilveOtherPlayer(ObjBehaviour target)
    {
        if (target != null && target.data?.appear != null)
            PluginApp.network.SendProto(new C2M_RELIVE_RESCUE { dst_gcid = target.data.GetOriId(), dst_nick = target.data.appear.nick });
    }
}
