/*
 * Carries chat requests from the client and the messages that come back. The outgoing classes wrap
 * a SendMessage, which has no channel field, so the class chosen decides where the text goes;
 * sharing is the exception and names its channel itself. Incoming text arrives as RSPMessage,
 * which does name its channel. Voice is asked for by id and answered with the clip.
 */
using protobuf;

namespace entity;

// Chat channels, private ("secret") chat, voice clips and bubbles.

public sealed class B2C_CHAT_SEND_LANG_TIPS
{
    public int channel;
    public LangTips lang_tips;
    public RSPMessage msg;
}

/// <summary>Never sent as an object: GM commands travel as text packets.</summary>
public sealed class C2B_CHAT_GM_CMD
{
    public string content;
}

public sealed class B2C_CHAT_GM_CMD;

/// <summary>
/// Left unsealed because C2PKB_CHAT_SECRET derives from it. A type test for this class also matches
/// the derived one, so test for the derived class first.
/// </summary>
public class C2B_CHAT_SECRET
{
    public SendMessage msg;
}

public sealed class C2B_CHAT_WORLD
{
    public SendMessage msg;
}

public sealed class C2B_CHAT_GUILD
{
    public SendMessage msg;
}

public sealed class C2B_CHAT_NEAR
{
    public SendMessage msg;
}

public sealed class C2B_CHAT_TEAM
{
    public SendMessage msg;
}

public sealed class B2C_CHAT_GET_SECRET_RECORD
{
    public RSPMessage[] msg;
}

public sealed class B2C_CHAT_RSP
{
    public RSPMessage msg;
}

public sealed class C2B_CHAT_GET_VOICE
{
    public long voice_id;
}

public sealed class B2C_CHAT_GET_VOICE
{
    public ChatVoiceMsg voice_content;
}

public sealed class C2B_CHAT_SHARE
{
    public SendMessage msg;
    public int channel;
    public int is_avatar;
}

public sealed class B2C_CHAT_SHARE;

public sealed class C2B_CHAT_HIRE
{
    public SendMessage msg;
}

public sealed class C2PKB_CHAT_SECRET : C2B_CHAT_SECRET;

public sealed class C2PKB_CHAT_GET_VOICE
{
    public long voice_id;
}

public sealed class C2M_BUBBLE_SET
{
    public int bubble_id;
}

public sealed class C2M_BUBBLE_BUY
{
    public int bubble_id;
    public int gold;
    public int silver;
    public int vip;
}

[UpdateMessage]
public sealed class M2C_BUBBLE_UPDATE
{
    public int bubble_bought;
    public int current_bubble;
    public int[] bubble_owned;
    public int[] new_bubble_list;
}
