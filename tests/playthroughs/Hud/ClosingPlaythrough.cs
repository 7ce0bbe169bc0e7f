/*
 * Walks each of the Roads twice, from a screen to the one opened over it and back, first by the X
 * and then by the back key. Open brings up the parent, OpenOver the child, and ExpectOnTop checks
 * that the parent is foremost again. Whatever screens remain are then closed one by one until only
 * the world is left, so each road starts from the HUD. All the checks read UIManager.Panels, where
 * a later panel lies in front of an earlier one.
 */
using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.Hud;

/// <summary>
/// Where the X of a screen leads: back to the screen it was opened from, the same as the back key, and from a screen that the
/// menu opened, back to the world.
/// </summary>
public sealed class ClosingPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Fox = 1001;

    /// <summary>
    /// A screen that the menu or the HUD opens, or that a button on such a screen opens; the button on it, after what must show before
    /// the button does anything; and the screen that button opens over it.
    /// </summary>
    private static readonly (string Opener, Type Parent, string Button, Type Child)[] Roads =
    [
        ("btn_3", typeof(PetMainPanel), "btn_pet_team", typeof(PetTeamPanel)),
        ("btn_3", typeof(PetMainPanel), "pet_name btn_info", typeof(PetUpgradePanel)),
        ("btn_3", typeof(PetMainPanel), "btn_manage", typeof(PetMgrPanel)),
        ("btn_3", typeof(PetMainPanel), "btn_summon", typeof(PetLotteryPanel)),
        ("btn_3", typeof(PetMainPanel), "btn_tujian", typeof(TujianPanel)),
        ("btn_8", typeof(YichuPanel), "btn_color", typeof(DyePanel)),
        ("btn_8", typeof(YichuPanel), "btn_tujian", typeof(TujianPanel)),
        ("btn_8", typeof(YichuPanel), "btn_bag", typeof(PackageMainPanel)),
        ("btn_30", typeof(PackageMainPanel), "btn_color", typeof(DyePanel)),
        ("btn_30", typeof(PackageMainPanel), "btn_gongming", typeof(GongmingPanel)),
        ("btn_11", typeof(MowuMainPanel), "btn_upgrade", typeof(MowuUpgradePanel)),
        ("btn_11", typeof(MowuMainPanel), "btn_bag", typeof(PackageMainPanel)),
        ("btn_9", typeof(HorseMainPanel), "btn_color", typeof(DyePanel)),
        ("btn_12", typeof(PlacePanel), "icon_elf", typeof(MowuMainPanel)),
        ("btn_pet_lotter", typeof(PetLotteryPanel), "btn_ship", typeof(ShopMainPanel)),
        ("chat_region", typeof(ChatMainPanel), "btn_mail", typeof(MailMainPanel)),
        ("btn_11 btn_strong", typeof(StrongerPanel), "btn_get", typeof(SkillMainPanel)),
    ];

    [Fact]
    public void A_screen_opened_from_another_closes_back_to_it_by_its_X_and_by_the_back_key() => Play(() =>
    {
        LogIn();
        Gm("level 30");
        Gm("open");
        Gm($"pet_give {Fox}");
        Gm($"horse_give {HorseDefs.DEFAUT_HORSE_ID}");
        GoTo(Town);
        // The pet given above has to be in the client's list before the pet screens are opened.
        WaitUntil(() => PluginMM.pet.model.GetSimplePetList()?.Count == 1);

        // The news of the features just opened is put away, as a tap would.
        WaitUntil(() => !PluginMM.task_guide.IsNewsWaiting, what: "the news of the opened features");
        UIManager.HidePanel<FunctionOpenPanel>();

        foreach ((string opener, Type parent, string button, Type child) in Roads)
        {
            string road = $"{child.Name} opened from {parent.Name}";
            Open(opener, parent);
            OpenOver(parent, button, child, road);
            TapTheX(child);
            ExpectOnTop(parent, child, road);
            TakePicture($"closed_{child.Name}_to_{parent.Name}");

            // The X has just led back to the parent, so the second pass starts there without Open.
            OpenOver(parent, button, child, road);
            PressBack();
            ExpectOnTop(parent, child, road + ", by the back key");

            // The screen that the menu or the HUD opened closes to the world.
            while (UIManager.Panels.LastOrDefault(IsScreen) is { } top)
            {
                TapTheX(top.GetType());
                WaitUntil(() => !UIManager.Panels.Contains(top), what: $"{top.GetType().Name} to close");
            }

            WaitUntil(() => !UIManager.Panels.Any(IsScreen), what: $"the world after {parent.Name} closed");
            Assert.True(IsOpen<MainUIPanel>(), $"The HUD is back after {parent.Name} closed");
        }
    });

    /// <summary>
    /// The first word is a button of the HUD or, if HudEntries doesn't know it, an entry of the
    /// menu; further words are tapped in order. "btn_11 btn_strong" thus opens btn_11 and then taps
    /// btn_strong on what came up.
    /// </summary>
    private void Open(string road, Type parent)
    {
        string opener = road.Split(' ')[0];
        if (HudEntries.Buttons.Any(entry => entry.Button == opener))
            Tap(opener);
        else
            OpenFromMenu(opener);
        foreach (string button in road.Split(' ').Skip(1))
            Tap(button);
        WaitUntil(() => Shown(parent) != null, what: parent.Name);
    }

    /// <summary>
    /// Only the last word is tapped; those before it must merely show. For "pet_name btn_info" it
    /// waits for pet_name, then taps btn_info. The child must also lie in front of the parent, not
    /// just be open somewhere beneath it.
    /// </summary>
    private void OpenOver(Type parent, string button, Type child, string road)
    {
        string[] steps = button.Split(' ');
        steps[..^1].ToList().ForEach(shown => Reach(parent, shown));
        Tap(Reach(parent, steps[^1]));
        WaitUntil(() => Shown(child) is { } over && Depth(over) > Depth(Shown(parent)), what: road);
    }

    /// <summary>
    /// The panel must be showing already. Where it has several such buttons, the uppermost is
    /// taken, as heights count from the bottom of the screen.
    /// </summary>
    private void TapTheX(Type panel)
    {
        IEnumerable<UINode> xs() => Screen.NodesOf(Shown(panel)).Where(node => node.name is CompId.BTN_CLOSE or CompId.BTN_BACK);
        WaitUntil(() => xs().Any(), what: $"the X of {panel.Name}");
        Tap(xs().OrderByDescending(node => Screen.RectOf(node).Y).First());
    }

    /// <summary>
    /// The child has to be gone before the parent is judged, or the child itself would still be the
    /// foremost screen.
    /// </summary>
    private void ExpectOnTop(Type parent, Type child, string road)
    {
        WaitUntil(() => Shown(child) == null, what: $"{road} to close");
        MyPanel beneath = Shown(parent);
        Assert.True(beneath != null, $"{road}: its X led to the world, not back to {parent.Name}");
        Assert.True(beneath == UIManager.Panels.LastOrDefault(IsScreen), $"{road}: another screen came over {parent.Name}");
        // Being shown and being visible are separate states, so the parent may be in its place
        // some frames before it can be seen.
        WaitUntil(() => UIManager.IsPanelVisible(beneath), what: $"{parent.Name} to show again after {road} closed");
    }

    /// <summary>
    /// Looks only at the active nodes of this one panel, so a button of the same name on another
    /// panel is not taken for it.
    /// </summary>
    private UINode Reach(Type panel, string button)
    {
        WaitUntil(() => Screen.NodesOf(Shown(panel)).Any(node => Screen.IsAt(node, button)), what: $"\"{button}\" of {panel.Name}");
        return Screen.NodesOf(Shown(panel)).First(node => Screen.IsAt(node, button));
    }

    /// <summary>
    /// The type must match exactly, and a panel that is still listed but no longer shown counts as
    /// absent.
    /// </summary>
    private static MyPanel Shown(Type panel) => UIManager.Panels.FirstOrDefault(shown => shown.GetType() == panel && shown.has_show);

    /// <summary>
    /// A greater number is nearer the front; a panel that isn't listed gives -1.
    /// </summary>
    private static int Depth(MyPanel panel) => UIManager.Panels.ToList().IndexOf(panel);

    private static bool IsScreen(MyPanel panel) => panel.showMode == ShowMode.Main;
}
