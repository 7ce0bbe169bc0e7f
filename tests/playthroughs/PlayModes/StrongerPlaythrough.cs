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

        // As the relive panel's "grow stronger" button does.
        PluginMM.stronger.ShowMainPanel();
        WaitFor<StrongerPanel>();
        WaitForText("Excellent");
        WaitUntil(() => TextOf("power_info/recommend_power/text") == "Recommended at Lv.12");
        TakePicture("stronger");
        Tap<StrongerPanel>("btn_get");
        WaitFor<SkillMainPanel>();
    });
}
