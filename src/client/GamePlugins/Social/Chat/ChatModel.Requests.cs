/*
 * Wraps chat actions in protocol messages and hands them to PluginApp.network, without waiting for
 * an answer or changing the model. Outgoing messages enter through RequestChat or a per-channel
 * method and meet in Send, which picks the body size. What the servers send back comes in through
 * the model's Recv methods.
 */
using entity;

// What the chat sends. Only a message with a voice clip needs the large request.
public partial class ChatModel
{
    private const int VoiceBodyKb = 64;

    public void RequestChat(int chat_type, SendMessage msg)
    {
        // A channel without a case, such as CHAT_TYPE_SYSTEM, sends nothing and raises no error.
        switch (chat_type)
        {
            case ChatDefs.CHAT_TYPE_SECRET: RequestSecrete(msg); break;
            case ChatDefs.CHAT_TYPE_WORLD: RequestWorld(msg); break;
            case ChatDefs.CHAT_TYPE_GUILD: RequestGuild(msg); break;
            case ChatDefs.CHAT_TYPE_NEAR: RequestNear(msg); break;
            case ChatDefs.CHAT_TYPE_TEAM: RequestTeam(msg); break;
            case ChatDefs.CHAT_TYPE_HIRE: RequestHire(msg); break;
        }
    }

    public void RequestSecrete(SendMessage msg) => Send(new C2B_CHAT_SECRET { msg = msg }, msg);

    public void RequestWorld(SendMessage msg) => Send(new C2B_CHAT_WORLD { msg = msg }, msg);

    public void RequestGuild(SendMessage msg) => Send(new C2B_CHAT_GUILD { msg = msg }, msg);

    public void RequestNear(SendMessage msg) => Send(new C2B_CHAT_NEAR { msg = msg }, msg);

    public void RequestTeam(SendMessage msg) => Send(new C2B_CHAT_TEAM { msg = msg }, msg);

    public void RequestHire(SendMessage msg) => Send(new C2B_CHAT_HIRE { msg = msg }, msg);

    /// <summary>Guild and nearby clips are kept by the main server; all others by the one that may be across servers.</summary>
    public void RequestVoiceInfo(RSPMessage msg)
    {
        // The message must carry voice_content, or this throws. Only the id goes out, and
        // RecvVoiceInfo matches the fetched clip to its messages by that id.
        long voice_id = msg.voice_content.voice_id;
        if (msg.channel is ChatDefs.CHAT_TYPE_GUILD or ChatDefs.CHAT_TYPE_NEAR)
            PluginApp.network.SendProto(new C2B_CHAT_GET_VOICE { voice_id = voice_id });
        else
            PluginApp.network.SendProto(new C2PKB_CHAT_GET_VOICE { voice_id = voice_id });
    }

    public void RequestMenuInfo(long gcid, long unikey) =>
        PluginApp.network.SendProto(new C2B_CHARACTERS_MENU { gcid = gcid, unique_key = unikey });

    /// <summary>
    /// The current bubble stays as it is here; RecvUpdateQp sets it from the server's update.
    /// </summary>
    public void RequestSetqp(int bubble) => PluginApp.network.SendProto(new C2M_BUBBLE_SET { bubble_id = bubble });

    public void RequestBuyQp(int bubble, int price, int vip, int diamond) =>
        PluginApp.network.SendProto(new C2M_BUBBLE_BUY { bubble_id = bubble, gold = price, silver = diamond, vip = vip });

    /// <summary>
    /// The size depends on whether voice_content is present, not on its length, so msg must be
    /// non-null and the same one that the request carries.
    /// </summary>
    private static void Send(object request, SendMessage msg) =>
        PluginApp.network.SendProto(request, msg.voice_content != null ? VoiceBodyKb : Network.DefaultBodyKb);
}
