using System.Collections;

/// <summary>
/// The pictures that a web server sends for one frame of the game, such as the notices' banner or the activity pop-up. The server
/// decides how many there are and how large, so each file is fetched through a byte bound, a few at a time, and kept only within a
/// total; a picture is decoded, scaled to its frame, only when it is about to be shown, and the decoded ones are let go of, the
/// longest unseen first, beyond a total of their own.
/// </summary>
public sealed class PictureAlbum
{
    /// <summary>The most bytes of one picture's file: a poster is a few hundred kilobytes.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    /// <summary>Sharper art may be up to twice the frame on each side; a picture that declares more is refused unread.</summary>
    public const int MaxSizeFactor = 2;

    private const int MaxFetching = 2;

    private readonly LinkedList<ServerPicture> _decoded = [];
    private readonly long _most_files;
    private readonly long _most_pixels;
    private int _fetching;
    private long _held_files;
    private long _held_pixels;

    /// <param name="frame_width">The frame's size in pixels, which no kept picture exceeds.</param>
    /// <param name="frame_height">Its height.</param>
    /// <param name="files">How many frames' worth of files may be kept at once, at the most each file may have.</param>
    /// <param name="pixels">How many frames' worth of decoded pictures may be kept at once.</param>
    public PictureAlbum(int frame_width, int frame_height, int files, int pixels)
    {
        (FrameWidth, FrameHeight) = (frame_width, frame_height);
        _most_files = files * MaxFileBytes;
        _most_pixels = pixels * FramePixelBytes;
    }

    public int FrameWidth { get; }

    public int FrameHeight { get; }

    /// <summary>The bytes of the files kept.</summary>
    public long HeldFileBytes => _held_files;

    /// <summary>The bytes of the decoded pictures kept.</summary>
    public long HeldPixelBytes => _held_pixels;

    private long FramePixelBytes => (long)FrameWidth * FrameHeight * 4;

    /// <summary>Only a web server's pictures are fetched: a file or any other kind of address could be read without end.</summary>
    public static bool IsFetchable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri address) && address.Scheme is "http" or "https";

    /// <summary>Whether one more file of the largest size could be kept now.</summary>
    public bool HasRoomForFile => _held_files + MaxFileBytes <= _most_files;

    /// <summary>
    /// A routine that waits for its turn, fetches the picture's file and hands it to <paramref name="ret"/>, or null when it can't be
    /// had, is no web server's, or there is no room left to keep it.
    /// </summary>
    public IEnumerator Fetch(string url, int tries, int time_out, Action<ServerPicture> ret)
    {
        if (!IsFetchable(url))
        {
            EngineLog.Warning($"A picture's address is not a web server's, so it is not fetched: {url}");
            ret(null);
            yield break;
        }

        while (_fetching >= MaxFetching)
            yield return 0;
        _fetching++;
        Task.SetLeave(() => _fetching--);

        using var www = new WWWLoader(url, null) { max_retry = tries, time_out = time_out, max_bytes = MaxFileBytes };
        yield return Task.Call(www.Wait());
        ret(www.HasError ? null : Keep(url, www.Bytes));
    }

    /// <summary>The picture decoded, the others let go of as needed to make room; null when it is no picture.</summary>
    public Texture Show(ServerPicture picture)
    {
        if (picture.Texture is null)
        {
            Decode(picture);
            while (_held_pixels > _most_pixels && _decoded.Last is { } last && last.Value != picture)
                Forget(last.Value);
        }
        else
        {
            _decoded.Remove(picture.Node);
            _decoded.AddFirst(picture.Node);
        }
        return picture.Texture;
    }

    /// <summary>The picture decoded ahead of being shown, if that fits without letting another go.</summary>
    public Texture ShowIfRoom(ServerPicture picture)
    {
        if (picture.Texture is null && _held_pixels + FramePixelBytes <= _most_pixels)
            Decode(picture);
        return picture.Texture;
    }

    /// <summary>Lets go of the picture's file and its decoded form.</summary>
    public void Release(ServerPicture picture)
    {
        if (picture == null || picture.Released)
            return;

        Forget(picture);
        _held_files -= picture.FileLength;
        picture.LetGoOfFile();
    }

    private ServerPicture Keep(string url, byte[] file)
    {
        if (file == null || file.Length > MaxFileBytes)
            return null;
        if (_held_files + file.Length > _most_files)
        {
            EngineLog.Warning($"No room is left for the pictures, so one is dropped: {url}");
            return null;
        }

        _held_files += file.Length;
        return new ServerPicture(url, file);
    }

    private void Decode(ServerPicture picture)
    {
        if (picture.Released || picture.Damaged)
            return;

        if (!ImageFile.TryDecodeToFit(picture.File, FrameWidth, FrameHeight, MaxSizeFactor, out ImageFile.Pixels pixels, out string error))
        {
            EngineLog.Warning($"A picture can't be shown, {error}: {picture.Url}");
            picture.Damaged = true;
            return;
        }

        picture.Texture = pixels.ToTexture();
        _held_pixels += pixels.Rgba.Length;
        _decoded.AddFirst(picture.Node);
    }

    private void Forget(ServerPicture picture)
    {
        if (picture.Texture is null)
            return;

        _decoded.Remove(picture.Node);
        _held_pixels -= (long)picture.Texture.Width * picture.Texture.Height * 4;
        EngineObject.Destroy(picture.Texture);
        picture.Texture = null;
        picture.Forgotten?.Invoke();
    }
}
