/*
 * Follows a defeat from the revive panel to the rating of power and on into the skills, each tap
 * needing the panel opened before it.
 */
namespace Vorl.Tests.PlayModes;

public sealed class StrongerPlaythrough : Playthrough
{
    private const int Town = 10994;

    [Fact]
    public void The_rating_of_power_leads_into_a_feature() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        GoTo(Town);

        // A defeat offers the way to grow stronger beside the ways back.
        Gm("defeat");
        WaitFor<RelivePanel>();
        Tap<RelivePanel>("btn_strong");
        WaitFor<StrongerPanel>();
        WaitForText("Excellent");
        // The level named is the one set by command above.
        WaitUntil(() => TextOf("power_info/recommend_power/text") == "Recommended at Lv.12");
        TakePicture("stronger");
        Tap<StrongerPanel>("btn_get");
        WaitFor<SkillMainPanel>();
    });
}
