/*
 * Runs console commands that act on the client itself. ProcessLocalCommand looks up the first word
 * in LocalCommands and passes the whole array to the action found, which reads its argument, if it
 * takes one, from the second word.
 */
using mygui;

namespace gmt;

public sealed partial class GmtCmdLogic
{
    /// <summary>
    /// Names match exactly, case included. An entry that reads words[1] needs a line of at least
    /// two words.
    /// </summary>
    private static readonly Dictionary<string, Action<string[]>> LocalCommands = new()
    {
        ["show_npc1"] = _ => UIManager.ShowPanel<NpcDailogPanel>(),
        ["show_npc2"] = _ => (NpcDailogPanel.Test_Model, BaseApp.config.is_destroy_pic) = (true, false),
        ["showgpu"] = _ => BaseMM.notice.ShowTip("该手机的GPU是：" + Graphics.SupportsInstancing),
        ["crash"] = _ => MM.sdk.Call("CrashTest"),
        ["fight"] = words => App.config.max_fight_arg = Number(words),
        ["ui"] = words => App.config.max_ui_arg = Number(words),
        ["close"] = _ => PluginApp.network.CloseMain("gm"),
        ["net_log"] = words => SetDetailLog(PluginApp.network.GetMainSocket(), Number(words), "~~~open_net_detaillog"),
        ["pknet_log"] = words => SetDetailLog(PluginApp.network.GetPkSocket(), Number(words), "~~~open_pknet_detaillog"),
        ["clear_ver"] = _ => MyPatch2.ClearPatch3("config"),
        ["clear_patch"] = _ => MyPatch2.ClearPatch3(null),
        ["npcevent"] = words => PluginMM.npc.ShowNpcEventBase(PlainConvert.ParseInt(words[1])),
        ["scale"] = words => Clock.TimeScale = Number(words),
        ["open_shop"] = words => PluginMM.shop.ShowMainPanel((ShopType)PlainConvert.ParseInt(words[1]), 0),
        ["close_pk"] = _ => PluginApp.network.ClosePK("gmt"),
    };

    /// <summary>Runs a command that acts on the client; false when it is for the server. Only "gmt" works without the console.</summary>
    public static bool ProcessLocalCommand(string[] words)
    {
        // Tested ahead of the visibility check because this is the command that opens the console.
        // With the console hidden, the other names return false just as unknown ones do.
        if (words[0] == "gmt")
        {
            PluginMM.gmt.ShowGmtPanel(true, false);
            return true;
        }
        if (!PluginMM.gmt.IsGmtVisible() || !LocalCommands.TryGetValue(words[0], out Action<string[]> command))
            return false;

        command(words);
        return true;
    }

    private static float Number(string[] words) => PlainConvert.ParseFloat(words[1]);

    private static void SetDetailLog(network.PackedSocket socket, float on, string note)
    {
        // Any number but 0 turns the detailed log on: "net_log 1" starts it and "net_log 0" stops
        // it. The note is logged either way.
        socket.is_open_detail_log = on != 0f;
        EngineLog.Info(note);
    }
}
