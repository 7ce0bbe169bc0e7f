/*
 * Carries unlock conditions, waiting rewards, standing hints and strengthening reminders as plain
 * data. Conditions come whole on request and then as updates under the same member name. Rewards
 * are announced by number and type, with the reward itself in a separate detail message. Hints
 * come as a list that later messages add to, change or shorten.
 */
using protobuf;

namespace entity;

// Unlock conditions, waiting rewards and standing hints.

public sealed class C2M_CONDITION_GET_INFO;

public sealed class M2C_CONDITION_GET_INFO
{
    public Dictionary<int, Condition> conditions;
}

[UpdateMessage]
public sealed class M2C_CONDITION_UPDATE
{
    public Dictionary<int, Condition> conditions;
}

public sealed class C2M_REWARDS_GET_REWARDS;

public sealed class M2C_REWARDS_GET_REWARDS
{
    public int num;
    public int type;
}

public sealed class C2M_REWARDS_FETCH_REWARD
{
    public int reward_id;
    public int behavior;
    public int is_double;
}

public sealed class M2C_REWARDS_FETCH_REWARD
{
    public int rewards_type;
    public int behavior;
    /// <summary>
    /// Has the same type as the reward in the detail reply, so the following reward can be shown
    /// without another detail request.
    /// </summary>
    public ChReward next_reward;
}

public sealed class C2M_REWARDS_GET_REWARD_DETAIL;

public sealed class M2C_REWARDS_GET_REWARD_DETAIL
{
    public ChReward reward;
}

public sealed class M2C_PROMPT_SEND_LIST
{
    public ChPrompt[] prompts;
}

public sealed class M2C_PROMPT_ADD_PROMPT
{
    public ChPrompt ch_prompt;
}

/// <summary>
/// Names a hint by sort_id alone, so two hints with one sort_id could not be told apart; removal
/// can be sent in either direction.
/// </summary>
public sealed class C2M_PROMPT_DEL_PROMPT
{
    public int sort_id;
}

public sealed class M2C_PROMPT_DEL_PROMPT
{
    public int sort_id;
}

public sealed class M2C_PROMPT_UPDATE
{
    public ChPrompt ch_prompt;
}

public sealed class C2M_INTENSIFY_REMIND_GET_INFO;

public sealed class M2C_INTENSIFY_REMIND_GET_INFO
{
    public int[] total_fc_pingjis;
    public int[] item_fc_pingjis;
    public IntensifyRemindItem[] intensify_items;
    public IntensifyRemindItem total_fc_item;
}
