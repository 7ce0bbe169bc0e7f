/*
 * Runs a console line as a sandbox command and sends the command's answer back to the player as a
 * tip. Run unpacks the line and hands it to World.Commands, while the commands declared here are
 * reached through that same registry.
 */
using System.Text.Json;

namespace Vorl.Sandbox;

/// <summary>Takes the commands that are typed into the game's developer console.</summary>
public sealed class ConsoleFeature : Feature
{
    private const int LongestFloatingTip = 80;

    [Handler(OpCodes_C2S.C2B_CHAT_GM_CMD)]
    [Handler(OpCodes_C2S.C2PKB_CHAT_GM_CMD)]
    private void Run(Player player, BinaryReader body)
    {
        // The body is a string of JSON whose "content" property holds the typed line; a body
        // without that property throws.
        string line = JsonElement.Parse(body.ReadString()).GetProperty("content").ToString();
        string answer = World.Commands.Run(line.TrimStart('/'), player);
        if (answer == "")
            return;

        // An answer of 80 characters on one line still floats; 81 characters, or any line break,
        // makes it an alert.
        bool isShort = answer.Length <= LongestFloatingTip && !answer.Contains('\n');
        var tip = new LangTips { client_lang_id = "gm_answer", client_notice_type = (int)(isShort ? TipMask.Floating : TipMask.Alert) };
        tip.tips_params = [new LangTipsParam { param_type = 1, param_value = answer }];
        player.Send(new B2C_CHAT_SEND_LANG_TIPS { lang_tips = tip });
    }

    [GmCommand("error", "sends the error with this id, as in \"error 8002 12\"")]
    private static void SendError(Player player, int id, string parameter = "") =>
        player.Send(new M2C_COMMON_ERROR { err_id = id, err_params = parameter == "" ? [] : [parameter] });

    /// <summary>
    /// The name is whatever stands before the first space or colon of a usage text.
    /// </summary>
    [GmCommand("help", "names the commands, or explains those that begin with a text")]
    private string Help(string prefix = "") => prefix == ""
        ? string.Join(", ", World.Commands.Usage.Select(usage => usage.Split(' ', ':')[0]))
        : string.Join('\n', World.Commands.Usage.Where(usage => usage.StartsWith(prefix)));
}
