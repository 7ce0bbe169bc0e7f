/// <summary>Chat.</summary>
[Unbuilt]
public partial class ChatControl : Control
{
    public ChatModel model;

    public void ShowMainPanel(bool is_show) { }
}
