/// <summary>Chat messages and bubbles.</summary>
[Unbuilt]
public partial class ChatModel : Model
{
    /// <summary>Carries the id of a link in a message that the player tapped.</summary>
    public readonly MyEvent<string> OnClickLinkEvent = new();

    public void InitData() { }

    public void TriggerChatInfoEvent() { }
}
