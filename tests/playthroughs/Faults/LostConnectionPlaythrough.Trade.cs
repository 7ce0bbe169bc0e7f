using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Faults;

/// <summary>
/// The connection breaks while the player trades: as a market listing goes up and as a top-up is paid, and then the sandbox dies.
/// Each time the player gets back in with the bag, the purse, the listings, the chat logs and the preferences as the server and the
/// disk last had them: nothing lost, nothing twice.
/// </summary>
public sealed partial class LostConnectionPlaythrough
{
    private const int Pelt = 62000001;
    private const int Pelts = 14;

    private static EquipModel Bag => PluginMM.equip.model;

    private static TradeInfo_cs[] Listings => PluginMM.trade.model.self_trade?.trade_infos ?? [];

    [Fact]
    public void A_listing_and_a_top_up_cut_off_and_a_dead_sandbox_lose_and_double_nothing() => Play(() =>
    {
        AllowError("send report failed!", "Alert box: The connection to the server was lost", "Alert box: Your listing is up", "A buyer took your");
        TakesPictures = false;
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Gm($"item {Pelt} {Pelts}");
        Gm("money 0 50");

        // A private message, so that there is a chat log on the disk.
        Gm("townsfolk_whisper 0 0");
        WaitUntil(() => ChatLogs().Length > 0);

        ListPeltsAndCut();
        TopUpAndCut();
        ExpectAllKept(() => RestartSandbox(whileDown: () =>
        {
            WaitUntil(PluginMM.network.IsReconnectVisible, seconds: 60);
            TapText("Reconnect");
            Wait(15);
        }));
    });

    /// <summary>The kick comes right behind the listing, before its answer reaches the client.</summary>
    private void ListPeltsAndCut()
    {
        OpenFromMenu("btn_25");
        WaitFor<TradeMainPanel>();
        TapText("Sell");
        WaitForText("Your listings: 0/6");
        Tap(Nodes("right_info/content").SelectMany(list => list.Children).First(cell => cell.data is EquipItem { equip_id: Pelt }));
        WaitFor<ItemTipsPanel>();
        Tap("btn_sell");
        WaitFor<TradeSellSettingPanel>();
        Tap("input_bar1/btn_add");
        Tap("btn_yes");
        WaitFor<SimpleAlert>();
        string[] before = [.. Holdings().Where(IsKept)];
        TapText("OK");
        Gm("kick");
        ReconnectAfterTheCut();
        AssertKept(before, Holdings().Where(IsKept));

        // The pelts are either up or back in the bag, all fourteen.
        Assert.Equal(Pelts, Bag.GetEquipNumByTableId(Pelt) + Listings.Where(l => l.ch_equip.equip_id == Pelt).Sum(l => l.ch_equip.stack_num));
    }

    /// <summary>The store takes the payment while the line is down; the gold comes once, when the player is back.</summary>
    private void TopUpAndCut()
    {
        Tap("btn_shop");
        WaitFor<RechargeMainPanel>();
        TapText("Top Up");
        WaitForText("4.99");
        int gold = Role.deal_gold;
        TapText("4.99");
        WaitUntil(() => Screen.GuiTexts().Any(text => text.Contains("no money is taken")));
        Gm("cut");
        TapText("Confirm");
        ReconnectAfterTheCut();
        WaitUntil(() => Role.deal_gold == gold + 600);
        Wait(5);
        Assert.Equal(gold + 600, Role.deal_gold);
        Assert.Single(Sdk.Purchases);
    }

    private static string[] ChatLogs() =>
        ChatLog.gs_chatlog?.getChatLogFilePath() is { } folder && Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder).Order().Select(file => $"{Path.GetFileName(file)}: {File.ReadAllText(file)}")]
            : [];

    private static string[] Holdings() =>
    [
        $"silver {Role.silver}, gold {Role.game_gold}, {Role.region_gold}, {Role.deal_region_gold}",
        .. Bag.bagEquip.Values.Where(cell => cell.equip_id > 0).Select(cell => $"item {cell.equip_id} x {cell.stack_num}").Order(),
        .. Listings.Select(listing => $"listed {listing.ch_equip.equip_id} x {listing.ch_equip.stack_num}").Order(),
        .. ChatLogs(),
        .. MyPlayerPrefs.dicts.Select(pair => $"preference {pair.Key}={pair.Value}").Order(),
        .. (File.Exists(Path.Combine(Host.DataFolder, "prefs.ini")) ? File.ReadAllLines(Path.Combine(Host.DataFolder, "prefs.ini")) : [])
            .Select(line => "preference file: " + line),
    ];

    /// <summary>The same bag, purse, listings and chat logs; preferences may have been added to, and none has gone or changed.</summary>
    private static void AssertKept(string[] before, IEnumerable<string> after)
    {
        static bool IsPreference(string line) => line.StartsWith("preference ", StringComparison.Ordinal);
        string[] now = [.. after];
        Assert.Equal(before.Where(line => !IsPreference(line)), now.Where(line => !IsPreference(line)));
        Assert.Empty(before.Where(IsPreference).Except(now));
    }

    /// <summary>All but what a listing moves between the bag and the market.</summary>
    private static bool IsKept(string line) => !line.StartsWith($"item {Pelt} ", StringComparison.Ordinal) && !line.StartsWith("listed ", StringComparison.Ordinal);

    private void ExpectAllKept(Action breakConnection)
    {
        string[] before = Holdings();
        breakConnection();
        ReconnectAfterTheCut();
        AssertKept(before, Holdings());
    }

    private void ReconnectAfterTheCut()
    {
        WaitUntil(PluginMM.network.IsReconnectVisible, seconds: 60);
        TapText("Reconnect");
        WaitUntilBack();
    }
}
