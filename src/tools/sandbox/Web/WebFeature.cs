/*
 * Runs one loopback HTTP server and answers by path. Serve reads the request, then has the world's
 * loop compute the answer and look up a fault, and writes the response back outside the loop.
 * Route picks the handler; Answer turns what it returns into bytes, where null stands for 404, a
 * byte array goes out as it is and other objects become JSON. Start must have run before Url is
 * used, since the platform list and the notices build their addresses from it.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Job = System.Threading.Tasks.Task;

namespace Vorl.Sandbox;

/// <summary>The one web server that plays the platform, the content server and every game server's HTTP side.</summary>
public sealed partial class WebFeature : Feature
{
    private const string ContentPath = "/res/";

    /// <summary>The address of the platform, without a slash at its end.</summary>
    public string Url { get; private set; } = "";

    public override void Start()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, World.Options.HttpPort));
        WebApplication app = builder.Build();
        app.Run(Serve);
        // Waits until the server is bound, because with port 0 the address below holds the real
        // port only then.
        app.StartAsync().Wait();
        Url = app.Urls.Single();
        World.Ports["http"] = new Uri(Url).Port;
    }

    private async Job Serve(HttpContext http)
    {
        // The request is read before the loop is entered, so a slow upload does not hold up the
        // world.
        var request = await WebRequest.Read(http.Request);

        // The path only: a query or a form may hold a token.
        SandboxLog.Info($"HTTP {http.Request.Method} {request.Path}");
        (byte[]? body, WebFault? fault) = World.Loop.Invoke(() => (Answer(request), FaultFor(request.Path)));
        // The request has already had its effect here: under a fault a log-in still issues its
        // token and a choice is still remembered. Just the response is spoiled.
        if (fault != null)
        {
            await fault.Spoil(http, body ?? []);
            return;
        }

        // An empty array is a 200 with length 0, unlike null.
        http.Response.StatusCode = body == null ? StatusCodes.Status404NotFound : StatusCodes.Status200OK;
        http.Response.ContentLength = body?.Length ?? 0;
        await http.Response.Body.WriteAsync(body ?? []);
    }

    private byte[]? Answer(WebRequest request)
    {
        object? answer = null;
        // The variable is set only when Route returns, so a route that throws leaves it null.
        SandboxLog.Guard(() => answer = Route(request));
        // Lazy queries such as the server page's list are run by the encoding, which still happens
        // within the world's loop.
        return answer switch
        {
            null => null,
            byte[] bytes => bytes,
            _ => System.Text.Encoding.UTF8.GetBytes(myjson.StandardJson.Encode(answer)),
        };
    }

    /// <summary>
    /// Exact paths come first; after them whatever begins with the content path is looked up as a
    /// file, with that prefix cut off.
    /// </summary>
    private object? Route(WebRequest request) => request.Path switch
    {
        "/servinfo.php" => Platforms(),
        "/notice.php" => Notices(),
        "/servlist.php" => ServerPage(request),
        "/get_last_login_serv.php" => LastServer(request),
        "/report_login.php" => RememberChoice(request),
        "/account_login.php" => SignIn(request),
        "/roles.php" => Roles(request),
        "/login.php" => LogIn(request),
        "/report.php" => KeepReport(request),
        "/pay_notify.php" => Get<RechargeFeature>().ConfirmPurchase(request["purchase"], request["order"], request.Number("cents")) ? "ok" : "refused",
        "/community.html" => ContentFile("community.html"),
        _ when request.Path.StartsWith(ContentPath) => ContentFile(request.Path[ContentPath.Length..]),
        _ => null,
    };

    private byte[]? ContentFile(string path)
    {
        string file = Path.Combine(World.Options.Content, path);
        // The path is tested as requested, since Path.Combine would let a rooted one replace the
        // content folder. A path that fails gets the same 404 as a missing file.
        return Engine.SafeFile.IsContained(path) && File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    /// <summary>Reports are kept one a line, as JSON.</summary>
    private byte[] KeepReport(WebRequest request)
    {
        // The serializer does not indent and escapes line breaks within values, so a report stays
        // on one line.
        File.AppendAllText(World.Options.ReportFile, JsonSerializer.Serialize(request.Fields) + "\n");
        return [];
    }
}
