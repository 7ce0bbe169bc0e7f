/// <summary>Sends GM commands. What a command may do is for the server to decide.</summary>
public sealed class GmtModel : Model
{
    private const string PkServerPrefix = "//";

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    public void RequestGm(string text)
    {
        if (text.StartsWithEx(PkServerPrefix))
            PluginApp.network.SendString((int)OpCodes_C2S.C2PKB_CHAT_GM_CMD, "content", text[PkServerPrefix.Length..]);
        else
            PluginApp.network.SendString((int)OpCodes_C2S.C2B_CHAT_GM_CMD, "content", text);
    }
}
