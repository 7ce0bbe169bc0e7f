/*
 * Checks which addresses the host hands to the browser, and that preferences come back from disk
 * after the data folder changes.
 */
namespace Vorl.Tests.Platform;

public sealed class HostTests
{
    [Theory]
    [InlineData("https://example.org/a b", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_reach_the_browser(string? url, bool opens)
    {
        // The browser is a shared delegate, so it is kept here and put back after the call;
        // otherwise later openings would land in this list.
        Action<Uri> browser = Host.Browser;
        List<Uri> opened = [];
        Host.Browser = opened.Add;
        bool accepted = Host.OpenUrl(url);
        Host.Browser = browser;

        Assert.Equal((opens, opens), (accepted, opened.Count == 1));
    }

    [Fact]
    public void Preferences_are_saved_at_quitting_and_a_damaged_file_starts_empty()
    {
        using TempFolder first = new(), second = new();
        Host.DataFolder = first.Path;
        Preferences.Set("volume", 0.25f);
        string id = Device.UniqueId;
        Preferences.Set("name", "阿\n");
        Stage.NotifyQuitting();

        // The JSON stops inside a key, so reading falls back to the caller's default, 3.
        File.WriteAllText(second["preferences.json"], "{\"volu");
        Host.DataFolder = second.Path;
        Assert.Equal(3, Preferences.GetFloat("volume", 3));

        // Returning to the first folder shows that the values were written at quitting, the
        // generated id included.
        Host.DataFolder = first.Path;
        Assert.Equal((0.25f, "阿\n", id), (Preferences.GetFloat("volume"), Preferences.GetString("name"), Device.UniqueId));
    }
}
