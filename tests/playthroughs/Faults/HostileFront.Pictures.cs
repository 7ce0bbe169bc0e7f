using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Vorl.Tests.Faults;

// The notices and pictures that the front sends in place of the platform's, and the ten endless files it lists.
internal sealed partial class HostileFront
{
    /// <summary>Where the ten files listed at 250 MB and sent without end are.</summary>
    public const string EndlessTen = "hostile/endless_ten/";

    public const int EndlessCount = 10;

    /// <summary>Where the notices' and the pop-up's pictures are.</summary>
    public const string PicturesFolder = "hostile/pictures/";

    public const int BannerCount = 20;

    private const int EndlessListed = 250 * Megabyte;

    // Banners of 8192 x 8192 and posters of twice their frame: a few hundred kilobytes as files, hundreds of megabytes decoded.
    private readonly Lazy<byte[]> banner = new(() => FlatPng(8192, 8192));
    private readonly Lazy<byte[]> poster = new(() => FlatPng(2800, 1608));

    /// <summary>The length of a poster's file.</summary>
    public long PosterBytes => poster.Value.Length;

    /// <summary>How many of the pictures with the name were asked for.</summary>
    public int AskedFor(string name)
    {
        lock (Asked)
            return Asked.Count(path => path.Contains(name));
    }

    private LoopbackServer.Reply? AnswerWithPictures(string path)
    {
        if (Now is Mood.Pictures or Mood.EndlessTen && path.EndsWith("notice.php"))
            return new(Encoding.UTF8.GetBytes(Notices()));
        if (Now is Mood.Pictures && path.Contains(PicturesFolder))
            return new(path.Contains("/pop_") ? poster.Value : banner.Value);
        if (Now is Mood.EndlessTen && path.Contains(EndlessTen))
            return new(new byte[64 * 1024], Announces: false, Endless: true);
        return null;
    }

    private string? ListedEndlessTen(string list) => Now switch
    {
        Mood.Pictures => list,
        Mood.EndlessTen => list + string.Concat(Enumerable.Range(0, EndlessCount).Select(i => Line($"{EndlessTen}{i}.bin", EndlessListed))),
        _ => null,
    };

    /// <summary>Twenty banners from the front; or one whose address is the system's endless file of zeros.</summary>
    private string Notices()
    {
        (string folder, string[] names) = Now == Mood.Pictures
            ? ($"{Url}/{PicturesFolder}", Enumerable.Range(1, BannerCount).Select(i => $"banner{i}.png").ToArray())
            : ("file:///dev/", ["zero"]);
        string notices = string.Join(',', names.Select((name, i) =>
            $$"""{"id":{{i + 1}},"title":"Notice {{i + 1}}","content":"The harvest festival begins.","res_id":"{{name}}"}"""));
        return $$"""{"notices":[{{notices}}],"img_url":"{{folder}}"}""";
    }

    /// <summary>A picture of one slate colour, written row by row so that no whole picture is ever held.</summary>
    private static byte[] FlatPng(int width, int height)
    {
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);
        Chunk(file, "IHDR", header);

        var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            // The first row holds the colour, and every later one repeats the row above it.
            var row = new byte[1 + (width * 3)];
            for (int x = 0; x < width; x++)
                (row[1 + (3 * x)], row[2 + (3 * x)], row[3 + (3 * x)]) = (52, 61, 74);
            packer.Write(row);
            Array.Clear(row);
            row[0] = 2;
            for (int y = 1; y < height; y++)
                packer.Write(row);
        }
        Chunk(file, "IDAT", rows.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var number = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.HashToUInt32(typed));
        file.Write(number);
    }
}
