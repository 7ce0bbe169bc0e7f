/// <summary>Chat.</summary>
[Unbuilt]
public partial class ChatControl : Control
{
    public ChatModel model;

    public void ShowMainPanel(bool is_show)
    {
        if (is_show)
            MissingFeature.Tell();
    }

    public void ShowMenuPanel(long unikey, string nick, long gcid) { }
}
