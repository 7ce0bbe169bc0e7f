using entity;

/// <summary>The chat messages received since the start.</summary>
[Unbuilt]
public partial class ChatLog
{
    public static readonly ChatLog gs_chatlog = new();

    public void OnRcvChatMsg(RSPMessage msg) { }
}
