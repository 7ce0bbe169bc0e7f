/*
 * Keeps each player's prompts in per-player state, at most one to a sort id, and messages the
 * client only when that set changes. Add and Remove send the single change, a client's dismissal
 * goes through Remove, and entering sends the whole set.
 */
namespace Vorl.Sandbox;

/// <summary>The red dots that the server asks for, by the sort ids of <see cref="PromptDefs"/>.</summary>
public sealed class PromptFeature : Feature
{
    [GmCommand("prompt", "shows a red dot")]
    public static void Add(Player player, int sort, int value1 = 0, int value2 = 0)
    {
        var prompt = new ChPrompt { sort_id = sort, val1 = value1, val2 = value2 };
        // The first prompt of a sort wins: adding it again with other values changes and sends
        // nothing until Remove has run.
        if (player.State<Prompts>().BySort.TryAdd(sort, prompt))
            player.Send(new M2C_PROMPT_ADD_PROMPT { ch_prompt = prompt });
    }

    public static void Remove(Player player, int sort)
    {
        if (player.State<Prompts>().BySort.Remove(sort))
            player.Send(new M2C_PROMPT_DEL_PROMPT { sort_id = sort });
    }

    public override void OnEntered(Player player) =>
        player.Send(new M2C_PROMPT_SEND_LIST { prompts = [.. player.State<Prompts>().BySort.Values] });

    [Handler]
    private static void Dismiss(Player player, C2M_PROMPT_DEL_PROMPT request) => Remove(player, request.sort_id);

    private sealed class Prompts
    {
        public Dictionary<int, ChPrompt> BySort { get; } = [];
    }
}
