/*
 * Covers separate rules applied around startup and login: reading versions and server ranges,
 * choosing language and quality, screen edges, dialogs, server pages, saved servers, backup
 * addresses and crash logs. The tests share no fields, and each one calls the code under test
 * directly with small inputs. The login tests get their model from NewLogin, and the address test
 * runs against two local servers.
 */
using System.Collections;

namespace Vorl.Tests.Startup;

public sealed class BootRulesTests : ClientTest
{
    /// <summary>
    /// Parts are read as numbers, so 01 is 1 and 093003 is 93003. Missing or unreadable parts
    /// become 0 and a fifth part is dropped. Only major and minor are compared: 2.0 is not less
    /// than 1.5, because major decides first.
    /// </summary>
    [Theory]
    [InlineData("1.01.093003", "1.1", "1.1.93003.0", false)]
    [InlineData("2", "1.5", "2.0.0.0", false)]
    [InlineData("1.9.x.4.5", "2.0", "1.9.0.4", true)]
    [InlineData("a.b", "0.1", "0.0.0.0", true)]
    public void Versions_compare_by_major_first(string text, string other, string read, bool less) =>
        Assert.Equal((read, less), (new VersionNum(text).ToString(), new VersionNum(text).IsMajorMinorLess(new VersionNum(other))));

    [Theory]
    [InlineData(50, "low 1 0")]
    [InlineData(101, "one 2 7")]
    [InlineData(500, "rest 3 0")]
    [InlineData(200, null)]
    public void The_first_range_that_holds_a_server_names_its_resources(int server, string? expected)
    {
        // Server 50 passes over the reversed range 100-1 and the unreadable 5-x and lands in
        // 1-100, with the absent third value read as 0. Server 500 matches no range and takes the
        // default, although that stands first. Server 200 matches an entry without values and
        // fails instead of falling back to the default.
        var config = TextParser.ParseIni("default:rest,3\n100-1:never,0\n5-x:never,0\n1-100:low,1\n101:one,2,7\n200:broken", null, ':');
        bool found = ConfigParser.GetServerConfig(config, server, out string path, out string code, out string res);
        Assert.Equal(expected, found ? $"{path} {code} {res}" : null);
    }

    [Theory]
    [InlineData("zh", "CN", "cn")]
    [InlineData("zh", "TW", "tw")]
    [InlineData("fr", "FR", "en")]
    public void The_device_picks_the_language(string language, string location, string expected)
    {
        Assert.True(WorldConfig.Load("""{"langs": {"cn": {"langs": "zh-cn"}, "tw": {"langs": "zh-hk,zh-tw"}}, "areas": {}}"""));
        // Language and location are joined and looked up in the langs lists, so zh and TW find tw;
        // fr-FR is in no list and gives en.
        Assert.Equal(expected, WorldConfig.GetLandIdByDevice(language, location));
    }

    /// <summary>
    /// One weak figure is enough to lower the class: the last two cases differ only in cores, and
    /// going from 4 to 1 drops the level from 2 to 0.
    /// </summary>
    [Theory]
    [InlineData(3072, 1024, 8, 1)]
    [InlineData(1536, 2048, 8, 0)]
    [InlineData(4096, 2048, 4, 2)]
    [InlineData(4096, 2048, 1, 0)]
    public void The_device_has_a_class(int system, int graphics, int cores, int level) =>
        Assert.Equal(level, QualityUtils.GetDefaultQualityLevel(system, graphics, cores));

    [Theory]
    [InlineData(2400, 80)]
    [InlineData(1920, 0)]
    public void Only_very_wide_screens_keep_their_sides_clear(int width, int cut)
    {
        Display.Resize(width, 1080);
        // The cut is taken from both sides: at 2400 wide, 80 on the left and 80 on the right leave
        // 2240.
        Assert.Equal(new Rect(cut, 0, width - 2 * cut, 1080), new SdkControl().GetSafeArea());
    }

    [Fact]
    public void An_answer_belongs_to_the_dialog_shown_last()
    {
        var sdk = new SceneObject("sdk").AddComponent<Sdk>();
        List<string> pressed = [];
        sdk.ShowDialog("", "first", "a", "b", () => pressed.Add("first"), null);
        sdk.ShowDialog("", "second", "a", "b", () => pressed.Add("second"), null);
        // The first answer runs the second dialog's callback and uses it up, so the later 0 does
        // not run it again. The first dialog's callback was replaced when the second was shown.
        foreach (string answer in (string[])["0", "1", "0"])
            sdk.OnDialogResult(answer);
        Assert.Equal(["second"], pressed);
    }

    /// <summary>
    /// With 40 servers, 20 to a page and a start at 5, the pages run 5 to 24 and 25 to 44. A page
    /// size of 0 leaves only the special page, -1 leaves none, and an answer without err_msg gives
    /// no tabs even though its numbers are good.
    /// </summary>
    [Theory]
    [InlineData(""" "total_num": 40, "per_num": 20, "start_index": 5, "err_msg": "" """, "S5-S24 S25-S44")]
    [InlineData(""" "total_num": 40, "per_num": 0, "err_msg": "", "special_pageid": 9, "special_name": "Test" """, "Test")]
    [InlineData(""" "total_num": 40, "per_num": -1, "err_msg": "" """, "")]
    [InlineData(""" "total_num": 40, "per_num": 20 """, "")]
    public void The_first_page_gives_the_tabs(string members, string tabs)
    {
        LoginModel login = NewLogin();
        login.ReadFirstPage((Hashtable)myjson.StandardJson.Decode("{" + members + "}"));
        Assert.Equal(tabs, string.Join(' ', login.ServerPageList.Select(page => page.pagename)));
    }

    [Fact]
    public void The_servers_with_characters_are_kept_in_a_file_inside_the_save_folder()
    {
        LoginModel login = NewLogin();
        login.account_info = new AccountInfoRegion { pid = "7" };
        login.cur_server = new ServerInfoRegion { id = 2, server_id = 3, title = "S", hot = 1 };
        login.AddCurLogininfo(level: 9, prof: 4, gender: 1);
        // Adding the same server again with level 8 does not replace or double the entry: the file
        // and the reload below still give level 9.
        login.AddCurLogininfo(level: 8, prof: 1, gender: 1);

        byte[] plain = Wire.Bytes("04000000 01000000 02000000 03000000 0153 00 00 01000000 00000000 09000000 04000000");
        Assert.Equal(plain, ZipUtils.DecompressFast(File.ReadAllBytes(DataFolder["roleserver-7"])));
        Assert.True(login.LoadRoleServerConf("7"));
        Assert.Equal((9, "S"), (login.RoleServerDic["2"].level, login.RoleServerList[0].title));

        // An account id containing a path must write nothing; the save folder still holds only the
        // file for account 7.
        login.SaveRoleServerConf("x/../escaped");
        Assert.DoesNotContain(Directory.GetFileSystemEntries(DataFolder.Path), path => !path.EndsWith("roleserver-7"));

        File.WriteAllBytes(DataFolder["roleserver-7"], ZipUtils.DecompressFast(plain[..20]));
        // A file cut short after 20 bytes is refused, and the list filled by the earlier load is
        // emptied too instead of keeping old entries.
        Assert.False(login.LoadRoleServerConf("7"));
        Assert.Empty(login.RoleServerList);
    }

    [Fact]
    public void Backup_addresses_are_tried_in_turn_until_an_answer_is_of_the_wanted_kind()
    {
        using var portal = new LoopbackServer { Answer = _ => new("<html>"u8.ToArray()) };
        using var real = new LoopbackServer { Answer = _ => new("[]"u8.ToArray()) };
        var answer = new OutObj<WWWLoader>();
        var request = new Task(true);
        // The portal's HTML is not the wanted array, so the request goes on to the first backup,
        // the portal again, and then to the real server, whose [] is accepted. The last backup is
        // never asked, which leaves the portal with two requests.
        request.Start(WebRequests.GetJson<ArrayList>(portal.Url + "list", null, [portal.Address, real.Address, portal.Address], answer));
        RunUntil(() => request.IsDone);
        // The real server still sees the portal's address as Host: a backup changes where the
        // request goes, not the host it names.
        Assert.Equal((2, portal.Address, "[]"), (portal.Requests.Count, real.Requests.Single().Host, answer.obj.Text));
    }

    [Fact]
    public void A_crash_log_keeps_its_first_threads_and_the_images_that_they_use()
    {
        // Thread 2 keeps its frame, while thread 3 keeps only its heading. Image b was used by the
        // dropped frame alone, so its line goes as well.
        const string Log = "Thread 2:\n0 a 0x11 0xa0 + 1\n\nThread 3:\n0 b 0x21 0xb0 + 1\n\nBinary Images:\n 0xa0 - 0xaf a\n 0xb0 - 0xbf b";
        Assert.Equal(
            "Thread 2:\n0 a 0x11 0xa0 + 1\n\nThread 3:\n\nBinary Images:\n 0xa0 - 0xaf a\n", QZCrashReport.MinisizeIosCrashLog(Log));
    }

    private static LoginModel NewLogin() => new SceneObject("login").AddComponent<LoginModel>();
}
