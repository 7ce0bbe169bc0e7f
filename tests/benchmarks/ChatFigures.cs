using System.Globalization;
using entity;
using fast_ui;
using mygui;
using Vorl.Tests;

namespace Vorl.Benchmarks;

/// <summary>The chat in the whole client: the HUD strip standing with 50 lines, and opening the chat window on 1,000 messages.</summary>
public sealed class ChatFigures : IFigureGroup
{
    private const int StripLines = 50;
    private const int ChannelMessages = 1000;
    private const int SettleFrames = 60;
    private const int MeasuredFrames = 300;
    private const int Openings = 9;
    private const int Stretches = 3;
    private const int LongestOpeningFrames = 300;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var data = new TempFolder();
        using var client = new MeasuredClient(data);
        client.GoTo(TownFigures.Town);
        client.Frames(SettleFrames);

        // The strip's share is what a standing client allocates with its 50 lines beyond what it allocates with none.
        // Chatter and walkers come and go, so each side is the quietest of a few stretches.
        double without = Enumerable.Range(0, Stretches).Min(_ => IdleAllocation(client));
        Fill(StripLines);
        PluginMM.chat.model.TriggerChatInfoEvent();
        client.Frames(SettleFrames);
        yield return ("chat.strip_idle_alloc_bytes", Math.Max(0, Enumerable.Range(0, Stretches).Min(_ => IdleAllocation(client)) - without));
        Timing.WarmUpFrames(client);
        for (int i = 0; i < 2; i++)
        {
            double opening = Open(client);
            UIManager.HidePanel<ChatMainPanel>();
            client.Frames(SettleFrames);
            if (i == 1)
                yield return ("chat.open_50_ms", opening);
        }

        Fill(ChannelMessages - StripLines);
        List<double> openings = [];
        for (int i = 0; i < Openings; i++)
        {
            openings.Add(Open(client));
            UIManager.HidePanel<ChatMainPanel>();
            client.Frames(SettleFrames);
        }

        // The first opening also loads the window's template and pictures.
        yield return ("chat.open_1000_ms", Timing.Percentile([.. openings.Skip(1).Order()], 50));
        yield return ("chat.open_1000_first_ms", openings[0]);
    }

    private static double IdleAllocation(MeasuredClient client)
    {
        long allocated = client.AllocatedBytes;
        client.Frames(MeasuredFrames);
        return (client.AllocatedBytes - allocated) / (double)MeasuredFrames;
    }

    /// <summary>The client's own time, over the frames from the tap until the window shows its newest message.</summary>
    private static double Open(MeasuredClient client)
    {
        double taken = 0;
        PluginMM.chat.ShowMainPanel(ChatDefs.CHAT_TYPE_WORLD);
        for (int frame = 0; frame < LongestOpeningFrames; frame++)
        {
            taken += client.Frame();
            if (UIManager.FindPanel<ChatMainPanel>() is { has_show: true } panel && panel.FindChild<List>("chat_panel/chat_content_scroll/list", false) is { HasItem: true })
                return taken;
        }

        throw new InvalidOperationException("The chat window did not open.");
    }

    /// <summary>Adds world lines to the chat store, as if that many had come in.</summary>
    internal static void Fill(int count)
    {
        ChatLog store = ChatLog.gs_chatlog;
        for (int i = 0; i < count; i++)
        {
            store.AddChatMsg(new RSPMessage
            {
                channel = ChatDefs.CHAT_TYPE_WORLD,
                word_content = "Anyone heading to Amberfield? Message " + i.ToString(CultureInfo.InvariantCulture),
                sender_unique_key = 2 + i % 7,
                sender_nick = "Wayfarer " + (i % 7).ToString(CultureInfo.InvariantCulture),
                msg_time = "2026-06-10 10:00:00",
                social_picture = 1 + i % 2,
                bubble_id = ChatModel.DefaultBubble,
                bNotRead = false,
            });
        }
    }
}
