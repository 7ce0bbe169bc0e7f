using entity;

namespace Vorl.Tests.Companions;

/// <summary>The mount's trial for a day, which spends a Mount Trial Ticket: what the question spends, and where a ticket is found.</summary>
public sealed class MountTrialPlaythrough : Playthrough
{
    private const int Stag = HorseDefs.DEFAUT_HORSE_ID;
    private const string TicketsPurse = "money_bar/99000113/btn_add";

    /// <summary>
    /// Without a ticket the trial is offered all the same, and refused: the question names what it spends, and the ticket's purse
    /// says where one is sold.
    /// </summary>
    [Fact]
    public void A_trial_without_a_ticket_names_the_ticket_and_where_it_is_sold() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 10");
        // The mounts open with the main line's Sharper Than Before handed in.
        Gm("condition 1910");
        OpenFromMenu("btn_9");
        WaitFor<HorseMainPanel>();
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(EquipDefs.EQUIP_ID_HORSE_TRY));

        Tap<HorseMainPanel>("btn_buy1");
        WaitFor<SimpleAlert>();
        WaitForText("Spend a Mount Trial Ticket");
        Wait(0.5f);
        TakePicture("mount_trial_question");
        using (Allowing("Error tip 14002"))
        {
            Tap<SimpleAlert>("btn_1");
            WaitForText("You don't have enough Mount Trial Ticket.");
        }

        Assert.Null(PluginMM.horse.model.GetHorse(Stag));

        Tap<HorseMainPanel>(TicketsPurse);
        WaitForText(DB.EquipSourceBase[BrannocsStores].intro);
        Wait(0.5f);
        TakePicture("mount_trial_ticket_source");
    });

    private const int BrannocsStores = 10;
}
