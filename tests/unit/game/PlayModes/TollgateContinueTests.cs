/*
 * Runs the choice of the next tollgate against small hand-made tables and reads back what was sent
 * to the network. The constructor fills the static controllers and the DB tables, which the
 * control under test reads. Each case then sets progress with Record and tickets with Bag, and
 * Continue presses on from a given stage. Continue folds the outcome into one string: the
 * difficulty, then the tollgate, scene and multiplier of the message sent, then any notice shown.
 * Dispose clears the static state again.
 */
using entity;
using mygui;

namespace Vorl.Tests.PlayModes;

/// <summary>
/// Where "continue" on a tollgate's result screen leads, by the continue mode, and with what multiplier. The vault has three
/// difficulties, the crypt two and its boss allows at most 2; the tower is locked behind an unmet condition.
/// </summary>
public sealed class TollgateContinueTests : PanelTest
{
    private const int Vault = 1, Crypt = 2, Tower = 3;
    private const int VaultTicket = 501, CryptTicket = 502, TowerTicket = 503;
    private const int VaultBoss = 2001, CryptBoss = 2002, TowerBoss = 2003;
    private const int Unmet = 9;

    private readonly RecordingNetwork network = new();
    private readonly SublineControl control;
    private readonly SublineModel trials = new();

    public TollgateContinueTests()
    {
        // Keeps the messages in memory instead of sending them; Continue and the labelling test
        // read them there.
        PluginApp.network = network;
        BaseMM.notice = StartNotices();
        Lang.LoadString("equip_no_enghou=No {0}");
        PluginMM.scene = (SceneControl)ModuleBase.InitControl(typeof(SceneControl));
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        PluginMM.team = (TeamControl)ModuleBase.InitControl(typeof(TeamControl));
        PluginMM.condition = new ConditionControl { model = new ConditionModel() };
        // Locks condition 9, which only the tower names. The chain cases hold nine tower tickets,
        // so it is this lock alone that makes them pass the tower by.
        PluginMM.condition.model.RecvGetInfo(new M2C_CONDITION_GET_INFO { conditions = new() { [Unmet] = new Condition { locked = 1 } } });
        control = new SublineControl { model = trials };

        // The tables are static and are filled with Add, which throws on a key already present, so
        // each case must start from new ones.
        DB.SceneBase = new();
        DB.TollgateBase = new();
        DB.EquipBase = new();
        Tollgate(Vault, VaultTicket, VaultBoss, 0, 101, 102, 103);
        Tollgate(Crypt, CryptTicket, CryptBoss, 0, 201, 202);
        Tollgate(Tower, TowerTicket, TowerBoss, Unmet, 301);
    }

    /// <summary>
    /// The network and the modules are static and would reach into the next test if they were left
    /// set.
    /// </summary>
    public override void Dispose()
    {
        PluginApp.network = null;
        ModuleBase.Reset();
        base.Dispose();
    }

    /// <summary>Modes 1 and 2 enter with the last run's multiplier, lowered to the tickets held; mode 2 only up to the difficulty unlocked.</summary>
    [Theory]
    [InlineData(1, 102, 1, 2, 3, "2: 1 102 x2")]
    [InlineData(1, 102, 1, 5, 3, "2: 1 102 x3")]
    [InlineData(1, 103, 3, 1, 1, "3: 1 103 x1")]
    [InlineData(0, 101, 0, 4, 2, "1: 1 101 x2")]
    [InlineData(2, 101, 1, 4, 2, "2: 1 102 x2")]
    [InlineData(2, 102, 1, 4, 2, "0")]
    [InlineData(2, 102, 2, 4, 2, "3: 1 103 x2")]
    [InlineData(2, 103, 3, 4, 2, "3: 1 103 x2")]
    [InlineData(1, 102, 1, 0, 3, "0, No Vault ticket")]
    [InlineData(2, 102, 2, 0, 3, "0, No Vault ticket")]
    public void The_same_stage_or_the_next_difficulty(int mode, int stage, int passed, int tickets, int multi, string expected)
    {
        // With mode 2 on stage 102 and one difficulty passed, the next stage would be 103, which
        // needs two passed: the difficulty is 0, and neither a message nor a notice follows. On
        // 103 there is no harder stage, so it is entered again. Mode 0 acts as mode 1 does.
        Record(passed: new() { [Vault] = passed });
        // The crypt tickets are there to show that these modes count only the vault's own: with no
        // vault ticket nothing is entered and the notice names the missing one.
        Bag((VaultTicket, tickets), (CryptTicket, 9));

        Assert.Equal(expected, Continue(mode, stage, multi));
    }

    /// <summary>
    /// Mode 3 goes to the next tollgate that is open and has a ticket, wrapping to the start of the table, and keeps the first
    /// run's multiplier for the whole chain, lowered to the boss's cap and to the tickets held.
    /// </summary>
    [Theory]
    [InlineData(101, 0, 5, 3, 9, "1: 2 201 x2")]
    [InlineData(101, 0, 1, 3, 9, "1: 2 201 x1")]
    [InlineData(101, 0, 5, 1, 9, "1: 2 201 x1")]
    [InlineData(201, 5, 2, 3, 9, "2: 1 102 x5")]
    [InlineData(201, 5, 2, 3, 4, "2: 1 102 x4")]
    [InlineData(101, 0, 3, 0, 9, "2: 1 102 x3")]
    [InlineData(101, 0, 3, 0, 0, "0, No Vault ticket")]
    public void The_next_tollgate_of_a_chain(int stage, int firstTimes, int multi, int cryptTickets, int vaultTickets, string expected)
    {
        // From 101 with multiplier 5 and three crypt tickets, the crypt is entered at the least of
        // 5, its cap 2 and the 3 tickets: x2. From 201 the tower is locked, so the search wraps to
        // the vault, whose best open stage is 102 after one pass, and the multiplier is the
        // chain's 5 again, not the last run's 2.
        Record(passed: new() { [Vault] = 1 }, caps: new() { [VaultBoss] = 5, [CryptBoss] = 2, [TowerBoss] = 9 });
        Bag((VaultTicket, vaultTickets), (CryptTicket, cryptTickets), (TowerTicket, 9));
        trials.first_times = firstTimes;

        Assert.Equal(expected, Continue(3, stage, multi));
        // 0 means that no chain has begun, and the last run's multiplier is then stored before any
        // lowering: it stays 5 although the crypt was entered with 2. It is stored even when no
        // ticket is left to enter with.
        Assert.Equal(firstTimes == 0 ? multi : firstTimes, trials.first_times);
    }

    [Fact]
    public void Labelling_the_button_enters_nothing()
    {
        Record(passed: new() { [Vault] = 3 });
        Bag((VaultTicket, 2));
        PluginMM.scene.model.scene_base = DB.SceneBase[102];
        trials.set_auto_mode = 2;

        // With false the difficulty is still worked out, here 3 as the one after 102, but no
        // message may leave.
        control.EnterNextSuline(false, out int dif);
        Assert.Equal(3, dif);
        Assert.Empty(network.Messages);
    }

    private string Continue(int mode, int stage, int multi)
    {
        PluginMM.scene.model.scene_base = DB.SceneBase[stage];
        trials.set_auto_mode = mode;
        trials.result = new M2C_TOLLGATE_RESULT { result = 2, scene_id = stage, reward_multi = multi };

        control.EnterNextSuline(true, out int dif);
        // The pattern needs exactly one message, and that with a tollgate part. None, two or
        // another kind gives an empty text, so an unexpected send fails the comparison too.
        string entered = network.Messages is [C2B_GLOBAL_PK_ENTRY_GAMESERV_WANFA { tollgate: { } gate } entry]
            ? $": {gate.tollgate_id} {entry.dst_scene_id} x{gate.reward_multi}"
            : "";
        string tip = NextTip();
        return dif + entered + (tip == null ? "" : ", " + tip);
    }

    private string NextTip()
    {
        Frames(3);
        NoticePanel notices = UIManager.FindPanel<NoticePanel>();
        // Only active notices count, and the last of them is read. With none active the whole
        // chain gives null, which Continue leaves out of its text.
        return notices.FindChild("notice_alert").Children.LastOrDefault(tip => tip.GetActive())?.FindChild("text").text.text;
    }

    /// <summary>
    /// Goes through the model's own receiver, so the model is filled the way a message would fill
    /// it. Without caps the table is empty, not null.
    /// </summary>
    private void Record(Dictionary<int, int> passed, Dictionary<int, int> caps = null) => trials.RecvSublineInfo(new M2C_TOLLGATE_GET_INFO
    {
        pass_tollgate_infos = passed,
        boss_id2tj_tqbs = caps ?? [],
        fetched_fpass_rewards = [],
    });

    /// <summary>
    /// A count of 0 leaves the item out of the bag altogether, instead of adding an empty stack.
    /// </summary>
    private static void Bag(params (int Item, int Count)[] stacks)
    {
        foreach ((int item, int count) in stacks.Where(stack => stack.Count > 0))
            PluginMM.equip.model.bagEquip[item] = new EquipItem { order_by = item, ch_equip_id = item, equip_id = item, stack_num = count };
    }

    /// <summary>
    /// Stages are given from easiest to hardest, since the position sets the difficulty: the first
    /// gets 1. The ticket's title is what the notice about a missing ticket shows.
    /// </summary>
    private static void Tollgate(int id, int ticket, int boss, int condition, params int[] stages)
    {
        for (int i = 0; i < stages.Length; i++)
            DB.SceneBase.Add(stages[i], new SceneBase { id = stages[i], difficulty = i + 1, scene_sort_id = SceneDefs.SCENE_SORT_ID_TOLLGATE });
        DB.EquipBase.Add(ticket, new EquipBase { id = ticket, title = ticket switch { VaultTicket => "Vault ticket", CryptTicket => "Crypt ticket", _ => "Tower ticket" } });
        DB.TollgateBase.Add(id, new TollgateBase { id = id, need_equip_id = ticket, boss_id = boss, condition_id = condition, scene_ids = stages });
    }
}
