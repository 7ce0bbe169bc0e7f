/*
 * Holds two fixed tables and no behaviour: nameof ties each panel to its class, so a removed class
 * stops the build here, while the control names are bare strings that no compiler checks.
 */
using mygui;

namespace Vorl.Tests;

/// <summary>The HUD's buttons and the menu's entries, each with the panel that a tap on it opens.</summary>
public static class HudEntries
{
    /// <summary>
    /// The button is the key, not the panel: btn_bag and player_info/role both give
    /// PackageMainPanel.
    /// </summary>
    public static readonly (string Button, string Panel)[] Buttons =
    [
        ("btn_mission", nameof(NoticeMainPanel)), ("btn_shop", nameof(RechargeMainPanel)), ("btn_bag", nameof(PackageMainPanel)),
        ("btn_33", nameof(ActivityMainPanel)), ("btn_pet_lotter", nameof(PetLotteryPanel)), ("btn_deadline", nameof(PlaysStatePanel)),
        ("map_box", nameof(MapMainPanel)), ("chat_region", nameof(ChatMainPanel)), ("player_info/role", nameof(PackageMainPanel)),
        ("pet_info/pet1/btn_add", nameof(PetTeamPanel)),
    ];

    /// <summary>
    /// Kept apart from the HUD's buttons, though the panels overlap: btn_30 gives PackageMainPanel
    /// too.
    /// </summary>
    public static readonly (string Entry, string Panel)[] MenuEntries =
    [
        ("btn_30", nameof(PackageMainPanel)), ("btn_1", nameof(SkillMainPanel)), ("btn_11", nameof(MowuMainPanel)), ("btn_3", nameof(PetMainPanel)),
        ("btn_9", nameof(HorseMainPanel)), ("btn_23", nameof(CrystalPanel)), ("btn_8", nameof(YichuPanel)), ("btn_7", nameof(LifeSkillMainPanel)),
        ("btn_4", nameof(TujianPanel)), ("btn_15", nameof(FriendMainPanel)), ("btn_5", nameof(MailMainPanel)), ("btn_25", nameof(TradeMainPanel)),
        ("btn_12", nameof(PlacePanel)), ("btn_59", nameof(PetMgrPanel)), ("btn_29", nameof(RoleSettingPanel)),
    ];
}
