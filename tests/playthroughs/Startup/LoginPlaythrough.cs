namespace Vorl.Tests.Startup;

public sealed class LoginPlaythrough : Playthrough
{
    [Fact]
    public void A_new_account_gets_a_character_and_keeps_it() => Play(
        () =>
        {
            ReachLogin();
            Assert.Equal("S1 Hearthmere", TextOf("sever_info/Text"));
            LogIn();
            Gm("level 7");
        },
        () =>
        {
            LogIn();
            Assert.Equal(7, PluginMM.role.model.role.level);
        });
}
