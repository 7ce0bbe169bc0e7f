/*
 * Checks the sandbox from the outside: bots log in by account number over a socket, send requests
 * or GM commands, and the tests read the messages that come back. A character belongs to its
 * account and outlives the bot, so many tests dispose one bot and log in with another on the same
 * account to see what was saved. Settings given through `sandbox.Command` have to precede the
 * login or the making of the character that they should affect. The `sandbox` field comes from the
 * base class, and one test replaces it with a second process.
 */
using entity;
using network;
using Vorl.Sandbox;
using Vorl.Tests.Fixtures;

namespace Vorl.Tests.Playthroughs;

/// <summary>The sandbox as a client's socket meets it.</summary>
public sealed class SandboxTests : DrivenSandboxTest
{

    [Fact]
    public void A_new_character_is_named_in_the_opening_story_or_else_when_it_is_made()
    {
        // The prologue is still on here, so the nick comes back empty; the opening story would
        // give it later.
        using var storyteller = new Bot(sandbox, account: 7);
        Assert.Equal("", storyteller.LogIn().nick);

        // The switch has to come before the next two accounts log in, because that login is what
        // makes their characters and names them.
        sandbox.Command("prologue 0");
        using var first = new Bot(sandbox, account: 8);
        using var second = new Bot(sandbox, account: 9);
        Assert.Equal(("AlderAsh", "AlderBrook"), (first.LogIn().nick, second.LogIn().nick));
    }

    [Fact]
    public void A_character_and_its_features_state_survive_a_restart()
    {
        // The first bot is disposed before the restart, so everything the second one sees has come
        // from what the sandbox saved.
        using (var bot = new Bot(sandbox, account: 7))
        {
            bot.LogIn();
            bot.Ask<B2C_CHARACTERS_RENAME>(new C2B_CHARACTERS_RENAME { nick = "Tansy" });
            bot.Gm("prompt 107 3");
            bot.Gm("exp 105");
            bot.Send(new C2M_CHARACTERS_UPGRADE_LEVEL());
        }

        Restart();
        using var again = new Bot(sandbox, account: 7);
        Character role = again.LogIn();

        // 105 points of experience less the 100 that the level-up took leave 5 at level 2. The
        // shift needs `1L`: with an int, a shift by 36 would count only as a shift by 4 and give
        // 16.
        Assert.Equal(("Tansy", 2, 5, (1L << 36) + 1), (role.nick, role.level, role.exp, role.gcid));
        Assert.Contains(again.Last<M2C_PROMPT_SEND_LIST>().prompts, prompt => prompt is { sort_id: 107, val1: 3 });
    }

    [Fact]
    public void A_character_made_a_woman_in_the_editor_wears_a_womans_head_picture_and_keeps_one_of_its_own()
    {
        // Each change of appearance is judged at the next login, which is why the test needs three
        // sessions on one account.
        const int ManHead = 1, WomanHead = 2, OwnHead = 5;
        using (var bot = new Bot(sandbox, account: 7))
        {
            Assert.Equal(ManHead, bot.LogIn().social_picture);
            bot.Send(new C2M_CHARACTER_CHANGE_APPEAR { gender = CharacterDefs.CHARACTER_GENDER_WOMAN });
        }
        using (var bot = new Bot(sandbox, account: 7))
        {
            Assert.Equal(WomanHead, bot.LogIn().social_picture);
            // This picture is neither of the two defaults, so the change back to a man that
            // follows must leave it alone; only a default picture follows the gender.
            bot.Gm($"role social_picture {OwnHead}");
            bot.Send(new C2M_CHARACTER_CHANGE_APPEAR { gender = CharacterDefs.CHARACTER_GENDER_MAN });
        }
        using var again = new Bot(sandbox, account: 7);
        Assert.Equal(OwnHead, again.LogIn().social_picture);
    }

    [Fact]
    public void A_new_character_holds_no_career_or_weapon_until_its_calling_unless_it_is_made_with_a_career()
    {
        const int Mage = 2;
        using var newcomer = new Bot(sandbox, account: 7);
        Character role = newcomer.LogIn();
        Assert.Equal((0, 0), (role.career, role.item_appear_data.weapon_equip_id));
        // The test asks for no worn weapon with an id above zero and not for an empty list, so
        // empty slots may still be listed.
        Assert.DoesNotContain(role.weapon_items, worn => worn.equip_id > 0);

        // The setting works on characters made after it, so account 8 gets a career while the one
        // of account 7 was made without.
        sandbox.Command($"new_career {Mage}");
        using var made = new Bot(sandbox, account: 8);
        role = made.LogIn();
        // The weapon table starts at career 1, so a career's entry is at its number less one: the
        // mage, career 2, reads index 1.
        Assert.Equal((Mage, TaskDefs.INIT_WEPON_EQUIP_IDS[Mage - 1]), (role.career, role.item_appear_data.weapon_equip_id));
        Assert.Contains(role.weapon_items, worn => worn.equip_id == TaskDefs.INIT_WEPON_EQUIP_IDS[Mage - 1]);
    }

    [Fact]
    public void The_career_chosen_takes_its_quest_on_which_nothing_else_does_and_is_chosen_once()
    {
        const int Mage = 2, Ranger = 3;
        using (var bot = new Bot(sandbox, account: 7))
        {
            bot.LogIn();
            // The quest is made acceptable first, so that the refusal below is about accepting it
            // by hand and not about its status.
            bot.Gm($"quest {TaskDefs.SELECT_CAREER_TASK_ID} {TaskDefs.STATUS_CAN_ACCEPT}");
            var accept = new C2M_TASKS_ACCEPT_TASK { task_id = TaskDefs.SELECT_CAREER_TASK_ID };
            Assert.Equal(QuestErrors.CannotAccept, bot.Ask<M2C_COMMON_ERROR>(accept).err_id);

            // Remembering the count lets the checks look only at messages that arrive after the
            // choice, not at those of the login.
            int before = bot.Received.Count;
            bot.Send(new C2M_TASKS_SELECT_CAREER { career = Mage });
            object[] answers = [.. bot.Received.Skip(before)];
            Assert.Contains(answers, answer => answer is M2C_TASKS_SELECT_CAREER { career: Mage });
            // The choice alone must bring the acceptance message, since the direct request for it
            // was refused above.
            Assert.Contains(answers, answer => answer is M2C_TASKS_ACCEPT_TASK { task_id: TaskDefs.SELECT_CAREER_TASK_ID });
            Assert.Contains(answers, answer => answer is M2C_EQUIPS_ITEM_UPDATE { sort_id: EquipDefs.SORT_WEAPON } update
                && update.equip_item.equip_id == TaskDefs.INIT_WEPON_EQUIP_IDS[Mage - 1]);

            // Neither a second choice nor the quest offered again makes another career.
            var again = new C2M_TASKS_SELECT_CAREER { career = Ranger };
            // The ranger is asked for twice in different quest states: now that the quest has been
            // taken on, and again once a GM command has made it acceptable. Both must fail with
            // the same error, so the career held decides and not the quest.
            Assert.Equal(GuideErrors.CannotChoose, bot.Ask<M2C_COMMON_ERROR>(again).err_id);
            bot.Gm($"quest {TaskDefs.SELECT_CAREER_TASK_ID} {TaskDefs.STATUS_CAN_ACCEPT}");
            Assert.Equal(GuideErrors.CannotChoose, bot.Ask<M2C_COMMON_ERROR>(again).err_id);
        }

        // A new login shows that the mage was saved and that neither refused choice got through.
        using var later = new Bot(sandbox, account: 7);
        Assert.Equal(Mage, later.LogIn().career);
    }

    [Fact]
    public void The_career_quest_handed_in_without_a_choice_dresses_the_career_held_once()
    {
        using var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        // This jumps straight to the status for handing in, so no career request is ever sent in
        // this test.
        bot.Gm($"quest {TaskDefs.SELECT_CAREER_TASK_ID} {TaskDefs.STATUS_CAN_DELIVER}");
        int before = bot.Received.Count;
        bot.Send(new C2M_TASKS_DELIVER_TASK { task_id = TaskDefs.SELECT_CAREER_TASK_ID });

        M2C_EQUIPS_ITEM_UPDATE[] dressed = [.. bot.Received.Skip(before).OfType<M2C_EQUIPS_ITEM_UPDATE>()];
        Assert.Contains(dressed, update => update.sort_id == EquipDefs.SORT_ARMOR && update.equip_item.equip_id > 0);
        // Although nothing was chosen, the weapon must be the starting one of `CAREER_ZHANSHI`.
        // For the armour only a filled slot is asked for, not a certain piece.
        Assert.Contains(dressed, update => update.sort_id == EquipDefs.SORT_WEAPON
            && update.equip_item.equip_id == TaskDefs.INIT_WEPON_EQUIP_IDS[CharacterDefs.CAREER_ZHANSHI - 1]);

        // Handing it in again from a later status changes nothing.
        bot.Gm($"quest {TaskDefs.SELECT_CAREER_TASK_ID} {TaskDefs.STATUS_CAN_DELIVER}");
        before = bot.Received.Count;
        bot.Send(new C2M_TASKS_DELIVER_TASK { task_id = TaskDefs.SELECT_CAREER_TASK_ID });
        Assert.Empty(bot.Received.Skip(before).OfType<M2C_EQUIPS_ITEM_UPDATE>());
    }

    [Fact]
    public void A_terminated_sandbox_saves_and_ends_and_its_next_run_adds_to_its_log()
    {
        // This bot has no `using` because it must stay connected while the sandbox ends; it is
        // disposed by hand afterwards. That way the experience has to be saved by the termination
        // and not by a log-out.
        var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        bot.Gm("exp 40");
        Assert.True(sandbox.Terminate(TimeSpan.FromSeconds(10)), "The sandbox does not end when it is asked to.");
        bot.Dispose();

        // Starting with the same options gives the new process the same log file, which the counts
        // below depend on.
        sandbox = SandboxProcess.Start(sandbox.Options);
        using var again = new Bot(sandbox, account: 7);
        Assert.Equal(40, again.LogIn().exp);
        string[] log = File.ReadAllLines(sandbox.Options.LogFile);
        // Two start lines prove that the second run appended instead of overwriting. There is just
        // one end line, because the second process is still running when the log is read.
        Assert.Equal(2, log.Count(line => line.Contains(" Started, process ")));
        Assert.Single(log, line => line.EndsWith(" Terminated."));
    }

    [Fact]
    public void Auto_battle_is_sent_to_the_monsters_that_a_quest_wants_before_nearer_ones()
    {
        const int Slime = 2001, Boar = 2003, PuddlePatrol = 4000002;
        using var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        bot.Gm("scene 10997");
        // Clearing the scene leaves the two monsters spawned below as the only candidates, so a
        // different target id can only mean the other one.
        bot.Gm("clear_monsters");
        bot.Gm("calm");
        // The boar is put at 3 and the slime at 12, so a search that goes by distance picks the
        // boar until the quest is taken on.
        bot.Gm($"spawn {Boar} 1 3");
        bot.Gm($"spawn {Slime} 1 12");
        var search = new C2M_FIGHT_AUTO_FIND_TARGET { target_aoi_type = AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER };
        M2C_FIGHT_AUTO_FIND_TARGET nearest = bot.Ask<M2C_FIGHT_AUTO_FIND_TARGET>(search);

        bot.Gm($"quest {PuddlePatrol} {TaskDefs.STATUS_HAD_ACCEPTED}");
        M2C_FIGHT_AUTO_FIND_TARGET wanted = bot.Ask<M2C_FIGHT_AUTO_FIND_TARGET>(search);

        // Both searches must have found something, or the comparison of ids below would also pass
        // when one of them came back empty.
        Assert.Equal((1, 1), (nearest.found, wanted.found));
        Assert.NotEqual(nearest.target_aoi_id, wanted.target_aoi_id);
    }

    [Fact]
    public void The_townsfolks_welcome_to_the_town_waits_until_the_player_is_in_it()
    {
        // Milliseconds in a minute, since `Pass` hands its argument to the sandbox as
        // milliseconds.
        const int Minutes = 60_000;
        using var bot = new Bot(sandbox, account: 7);
        bot.LogIn();
        bot.Send(new C2B_AFTER_CLIENT_LOGIN());
        Arrive(bot);

        // A new character comes ashore first, and hears nothing from the town's people there.
        Pass(bot, 3 * Minutes);
        Assert.Empty(Whispers(bot));

        bot.Gm($"scene {SceneDefs.MCITY_SCENE_ID}");
        Arrive(bot);
        // One second more than a minute gives the welcome time to arrive; ashore, even three
        // minutes brought none.
        Pass(bot, Minutes + 1000);
        Assert.Equal(["Welcome to Hearthmere! Need a hand finding your way?"], Whispers(bot));

        // Once is enough, whenever the player comes back.
        bot.Gm($"scene {SceneDefs.BORN_SCENE_ID}");
        Arrive(bot);
        bot.Gm($"scene {SceneDefs.MCITY_SCENE_ID}");
        Arrive(bot);
        Pass(bot, 3 * Minutes);
        // `Whispers` goes through everything received since the login, so a single entry covers
        // both visits to the town.
        Assert.Single(Whispers(bot));

        void Pass(Bot bot, int milliseconds)
        {
            // The sandbox's time is moved on first and the bot synced after, so that whatever the
            // step caused has been received before a check reads it.
            sandbox.Step(milliseconds, bot.Socket);
            bot.Sync();
        }

        static void Arrive(Bot bot)
        {
            // The answer has to repeat the ids of the newest entry, so this is called after each
            // change of scene and not before.
            M2C_SCENE_ENTRY entry = bot.Last<M2C_SCENE_ENTRY>();
            bot.Send(new C2M_SCENE_ENTER_SCENE_COMPLETE { scene_ins_id = entry.scene_ins_id, aoi_id = entry.aoi_id });
        }

        // Only the secret channel counts here, so other chat does not disturb the checks.
        static string[] Whispers(Bot bot) =>
            [.. bot.Received.OfType<B2C_CHAT_RSP>().Where(answer => answer.msg.channel == ChatDefs.CHAT_TYPE_SECRET).Select(answer => answer.msg.word_content)];
    }

    [Fact]
    public void An_update_carries_its_zeros_and_nothing_else_even_one_byte_at_a_time()
    {
        using var bot = new Bot(sandbox, account: 7);
        // Set before the login, so that the login's messages also arrive in small pieces and the
        // client has to put them together.
        sandbox.Command("trickle 1");
        bot.LogIn();
        bot.Gm("exp 40");
        // Taking the 40 away again makes zero a changed value, which the update must carry.
        bot.Gm("exp -40");

        M2C_CHARACTER_SEND_UPDATE update = bot.Last<M2C_CHARACTER_SEND_UPDATE>();
        // Experience arrives as a real 0, while the untouched silver reads -1 and the untouched
        // references null. Without that difference a client could not tell "now zero" from "not
        // sent".
        Assert.Equal((0, -1, null, null), (update.exp, update.silver, update.nick, update.packages));
    }

    [Fact]
    public void Only_the_accounts_own_token_and_characters_are_accepted()
    {
        using var owner = new Bot(sandbox, account: 7);
        int id = owner.LogIn().id;
        // The token is requested with `1 8` but presented for account 7. The refusal does not
        // throw here; it shows up as the socket's error.
        using var forger = new Bot(sandbox, account: 7, token: sandbox.Command("token 1 8"));
        using var other = new Bot(sandbox, account: 8);

        Assert.Equal("unknown ret_code:2", forger.Socket.Error);
        // Account 8 asks for a character that exists but belongs to account 7, and is told the
        // same as if there were none.
        Assert.Equal(RoleErrors.NoSuchCharacter, other.Ask<B2C_CHARACTER_LOGIN_FAIL>(new C2B_CHARACTER_LOGIN { id = id }).err_id);
        // The sync lets a kick arrive if there was one. The owner must still be registered: a
        // refused connection for its account may not push it out as a valid one does.
        owner.Sync();
        Assert.True(owner.Socket.IsRegisterOK);
    }

    [Fact]
    public void A_second_log_in_kicks_the_first()
    {
        using var first = new Bot(sandbox, account: 7);
        int id = first.LogIn().id;
        using var second = new Bot(sandbox, account: 7);
        // The second bot has only connected so far and not yet logged in, so it is the connection
        // that kicks the first.
        first.Sync();

        Assert.Equal(id, second.LogIn().id);
        Assert.Equal((true, "kick by player"), (first.Socket.connectInfo.IsKickByOther, first.Socket.Error));
    }

    [Fact]
    public void Players_see_each_other_and_a_refusal_names_its_request()
    {
        using var mira = new Bot(sandbox, account: 7);
        using var bram = new Bot(sandbox, account: 8);
        long gcid = mira.LogIn().gcid;
        bram.LogIn();
        mira.Gm("nick Mira");

        // Players are looked up by `gcid`, not by the `id` used to log a character in.
        ViewOtherCharacter seen = bram.Ask<B2C_CHARACTERS_VIEW_OTHER>(new C2B_CHARACTERS_VIEW_OTHER { gcid = gcid }).dst_character;
        M2C_COMMON_ERROR error = bram.Ask<M2C_COMMON_ERROR>(new C2B_CHARACTERS_RENAME { nick = "Mira" });

        Assert.Equal("Mira", seen.fight_data.nick);
        // 2104 is the code of the rename request, which tells the client which of its requests was
        // refused.
        Assert.Equal((RoleErrors.NickTaken, 2104), (error.err_id, error.ropcode));
    }

    // A client that skips its own check can send anything as a name; what cannot show as plain letters is refused.
    [Theory]
    [InlineData("<color=red>x</co", RoleErrors.BadNick)]
    [InlineData("Rowan>", RoleErrors.BadNick)]
    [InlineData("Ro\u2060wan", RoleErrors.BadNick)]
    [InlineData("Ro\nwan", RoleErrors.BadNick)]
    [InlineData("SeventeenLetters!", RoleErrors.BadNick)]
    [InlineData("   ", RoleErrors.BadNick)]
    [InlineData("Rowan #001 Reed", 0)]
    [InlineData("SixteenLetters!!", 0)]
    public void A_name_that_would_not_show_as_typed_is_refused(string nick, int error)
    {
        // The cases put the limit at 16 characters: "SixteenLetters!!" has exactly 16 and passes,
        // "SeventeenLetters!" has 17 and fails. Spaces between words and a # are allowed, but a
        // name of spaces only, angle brackets, a line break and the invisible U+2060 are not.
        using var bot = new Bot(sandbox, account: 7);
        string before = bot.LogIn().nick;

        if (error == 0)
        {
            // Getting the rename answer is the whole check for a good name; a refusal would come
            // as another message type.
            bot.Ask<B2C_CHARACTERS_RENAME>(new C2B_CHARACTERS_RENAME { nick = nick });
            return;
        }

        M2C_COMMON_ERROR refusal = bot.Ask<M2C_COMMON_ERROR>(new C2B_CHARACTERS_RENAME { nick = nick });
        // A fresh login reads the name from the sandbox again, which shows that the refused one
        // was not stored.
        using var again = new Bot(sandbox, account: 7);
        Assert.Equal((error, 2104, before), (refusal.err_id, refusal.ropcode, again.LogIn().nick));
    }

    [Fact]
    public void A_request_without_a_handler_is_an_error_and_gets_a_keep_alive()
    {
        using var bot = new Bot(sandbox, account: 7);
        // The counter is taken before sending, so that the check can ask for exactly one more
        // message.
        int read = bot.Socket.Progress.Read;
        bot.Socket.SendCustom(60000, Encode.Binary, null, 0);
        bot.Sync();

        Assert.Equal(read + 1, bot.Socket.Progress.Read);
        // Taking the error from the queue also removes it, so this expected one does not stay
        // among the sandbox's errors.
        Assert.True(sandbox.Errors.TryDequeue(out string? error));
        Assert.Equal("No handler for 60000.", error);
    }
}
