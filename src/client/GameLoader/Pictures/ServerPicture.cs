/// <summary>One picture of a <see cref="PictureAlbum"/>: its file, and its decoded form while the album keeps that.</summary>
public sealed class ServerPicture
{
    internal ServerPicture(string url, byte[] file)
    {
        Url = url;
        File = file;
        FileLength = file.Length;
        Node = new LinkedListNode<ServerPicture>(this);
    }

    public string Url { get; }

    /// <summary>Null while it is not decoded; the album destroys it when it lets it go.</summary>
    public Texture Texture { get; internal set; }

    /// <summary>Called when the album lets go of the decoded picture, so that nothing goes on showing it.</summary>
    public Action Forgotten { get; set; }

    internal byte[] File { get; private set; }

    internal long FileLength { get; }

    internal LinkedListNode<ServerPicture> Node { get; }

    /// <summary>The file is no picture the album shows.</summary>
    internal bool Damaged { get; set; }

    internal bool Released => File == null;

    internal void LetGoOfFile() => File = null;
}
