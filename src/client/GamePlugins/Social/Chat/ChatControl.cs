/// <summary>Chat.</summary>
[Unbuilt]
public partial class ChatControl : Control
{
    public ChatModel model;
}
