/*
 * Sends a spoiled response in place of the right one, in the way that the given word names.
 * WebFeature calls Spoil with the finished body, outside the world's loop, so the endless and slow
 * kinds hold up nobody but their own client.
 */
using Microsoft.AspNetCore.Http;
using Job = System.Threading.Tasks.Task;

namespace Vorl.Sandbox;

/// <summary>One way of getting an answer wrong.</summary>
internal sealed class WebFault(string how)
{
    private static readonly TimeSpan TrickleInterval = TimeSpan.FromSeconds(1);

    private static readonly byte[] PortalPage = "<html>\n<body>Please sign in to the hotel network.</body>\n</html>\n"u8.ToArray();

    public async Job Spoil(HttpContext http, byte[] body)
    {
        // Rounds down: of 5 bytes 2 are sent, of 1 byte none.
        byte[] half = body[..(body.Length / 2)];
        switch (how)
        {
            case "down":
                http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                break;
            // The status stays 200, so the client can tell from nothing but the content that this
            // is not its answer.
            case "html":
                await http.Response.Body.WriteAsync(PortalPage);
                break;
            // No length is declared, so the half arrives as a complete response. "stall" differs
            // in promising the full length.
            case "truncate":
                await http.Response.Body.WriteAsync(half);
                break;
            case "trickle":
                // Some progress every second, and no end that anybody would wait for.
                http.Response.ContentLength = body.Length;
                for (var sent = 0; sent < body.Length; sent++)
                {
                    await http.Response.Body.WriteAsync(body.AsMemory(sent, 1), http.RequestAborted);
                    // Pushes the single byte out now instead of leaving it in a buffer.
                    await http.Response.Body.FlushAsync(http.RequestAborted);
                    await Job.Delay(TrickleInterval, http.RequestAborted);
                }
                break;
            case "stall":
                http.Response.ContentLength = body.Length;
                await http.Response.Body.WriteAsync(half);
                // Ends when the client gives up, which cancels the wait.
                await Job.Delay(Timeout.Infinite, http.RequestAborted);
                break;
            // Any other word is taken as the path of a file, sent whole with status 200.
            default:
                await http.Response.SendFileAsync(how);
                break;
        }
    }
}
