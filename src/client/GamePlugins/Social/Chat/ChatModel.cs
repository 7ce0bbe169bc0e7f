/// <summary>Chat messages and bubbles.</summary>
[Unbuilt]
public partial class ChatModel : Model
{
    public void InitData() { }

    public void TriggerChatInfoEvent() { }
}
