using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;

namespace Vorl.Tests.Hud;

/// <summary>
/// The pop-ups that come and go by themselves have no tap of their own, and stand over the world: a tap on what one of them lies
/// over does what it would do were the pop-up not there.
/// </summary>
public sealed class TapsThroughPassingPopUpsPlaythrough : Playthrough
{
    private const int Slime = 2001;

    /// <summary>
    /// A new level in a fight brings "Level Up!", the floating "Experience + 105" and the Power bar that counts the new might up,
    /// which stood over a Puddle Slime's name: a tap on the slime under the bar selects it.
    /// </summary>
    [Fact]
    public void A_tap_on_a_monster_under_the_power_bar_selects_it() => Play(() =>
    {
        LogIn();
        Gm("open");
        GoTo(SceneDefs.MCITY_SCENE_ID);
        WaitFor<FighterInfoPanel>();
        Gm($"spawn {Slime} 1 4");
        Gm($"goto {Hero.Data.pos.X + 1.5f} {Hero.Data.pos.Z}");
        ObjBehaviour slime = WaitForObject(AOI_OBJECT_TYPE_ID_MONSTER, Slime);
        WaitUntil(() => PluginMM.mainRole.GetMainRoleSelectedObj() == slime, 10, "the slime to be chosen as the next target");
        Assert.Equal(SelectionState.Fighter_Preset, PluginMM.mainRole.GetMainRoleSelectedState());

        Gm("exp 105");
        UINode bar = WaitFor<RoleFightPanel>().FindChild("info");
        Vector3 seen = Camera.Main.WorldToScreen(slime.GetAlignPos(vorl_anim.AlignType.Center));
        var point = new Vector2(seen.X, seen.Y);
        Assert.True(seen.Z > 0 && Screen.Holds(point), "The slime is out of view.");
        LayOver(bar, point);
        TakePicture("passing_power_over_a_monster");

        Finger.Press(point);
        Assert.True(IsOpen<RoleFightPanel>() && Screen.RectOf(bar).Contains(point), "The bar had left the slime when it was pressed.");
        Finger.Release();
        WaitUntil(() => PluginMM.mainRole.GetMainRoleSelectedState() == SelectionState.Fighter_Selected, 3,
            "the tap on the slime under the Power bar to select it");
    });

    /// <summary>Lays the drawn part of a pop-up with its middle on a point of the screen.</summary>
    private void LayOver(UINode drawn, Vector2 point)
    {
        Rect now = Screen.RectOf(drawn);
        float scale = now.Width / drawn.rt.Rect.Width;
        drawn.rt.AnchoredPosition += (point - now.Center) / scale;
        Frame();
        Assert.True(Screen.RectOf(drawn).Contains(point), $"The pop-up at {Screen.RectOf(drawn)} does not lie over the slime at {point}.");
    }
}
