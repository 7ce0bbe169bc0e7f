using System.Security.Cryptography;
using System.Text;

namespace Vorl.Sandbox;

// The platform: its list, notices and accounts.
public sealed partial class WebFeature
{
    private const string NoticeFolder = "notices/";

    private int platformCount = 1;

    /// <summary>Whoever names an account is its owner: the sandbox has no passwords, and listens only on this machine.</summary>
    public static long PlayerIdOf(string account) => BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(account))) + 1L;

    private static object SignIn(WebRequest request) => new
    {
        account = request["account"],
        pid = PlayerIdOf(request["account"]).ToString(),
        qz_token = Guid.NewGuid().ToString("N"),
    };

    [GmCommand("platforms", "sets how many platforms the list offers")]
    private void SetPlatforms(int count) => platformCount = count;

    private object Platforms() => Enumerable.Range(1, platformCount).Select(number => new
    {
        product_id = number.ToString(),
        name = number == 1 ? "Sandbox" : $"Sandbox {number}",
        res_url = Url + ContentPath,
        servlist_url = $"{Url}/servlist.php?product_id={number}",
        account_login_url = Url + "/account_login.php",
        role_url = Url + "/roles.php",
        report_url = Url + "/report.php",
        login_url_ftm = Url + "/login.php?serv={0}",
        report_url_ftm = Url + "/report.php?serv={0}",
        report_login_url = Url + "/report_login.php",
    });

    /// <summary>A notice is a text file of the site, named by its id, whose first line is its title.</summary>
    private object Notices()
    {
        string folder = Path.Combine(World.Options.Content, NoticeFolder);
        var notices =
            from file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : []
            let id = int.Parse(Path.GetFileNameWithoutExtension(file))
            let text = File.ReadAllText(file).Split('\n', 2)
            orderby id
            select new { id, title = text[0], content = text[^1].Trim().Replace("{site}", Url), res_id = $"{id}.jpg" };
        return new { notices, img_url = Url + ContentPath + NoticeFolder };
    }
}
