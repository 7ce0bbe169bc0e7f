/*
 * Checks that pictures from a web server are limited in file size, dimensions and number held in
 * memory. Notices go through GameLoaderControl and the pop-up's pages through ActivityControl,
 * which fills the static list in PopActNoticePanel; the last test drives a PictureAlbum directly.
 * A fetched picture is kept as a file and decoded into a texture when it is shown, so the tests
 * look at the two separately. A loopback server supplies the files and counts the requests.
 */
using Vorl.Engine;

namespace Vorl.Tests.Startup;

/// <summary>The notices' and the activity pop-up's pictures, which a web server sends in whatever number and size it likes.</summary>
public sealed class ServerPictureTests : ClientTest
{
    private const int PosterWidth = ActivityControl.PictureWidth, PosterHeight = ActivityControl.PictureHeight;

    private readonly LoopbackServer server = new();

    /// <summary>
    /// The list is static, so pages loaded by an earlier test would otherwise be counted here.
    /// </summary>
    public ServerPictureTests() => PopActNoticePanel.load_pics = [];

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each side is limited on its own: 1000 by 40 becomes 940 by 40, without keeping its
    /// proportions. 1880 by 260 is exactly twice the frame and is scaled, while one pixel more on
    /// either side, 1881 or 261, leaves no picture.
    /// </summary>
    [Theory]
    [InlineData("banner.png", 940, 130, 940, 130)]
    [InlineData("banner.png", 100, 40, 100, 40)]
    [InlineData("banner.png", 1880, 260, 940, 130)]
    [InlineData("banner.png", 1000, 40, 940, 40)]
    [InlineData("banner.png", 1881, 130, 0, 0)]
    [InlineData("banner.png", 940, 261, 0, 0)]
    [InlineData("file", 940, 130, 0, 0)]
    [InlineData("jar", 940, 130, 0, 0)]
    public void A_notice_picture_is_a_web_servers_and_is_kept_no_larger_than_its_frame(
        string source, int width, int height, int keptWidth, int keptHeight)
    {
        // Twice the frame on a side is the most a picture may declare; a larger one is scaled down to the frame.
        byte[] png = Png(width, height);
        server.Files["banner.png"] = png;
        // The same picture also lies on disk, so the file and jar addresses fail because of their
        // kind and not for want of a file.
        File.WriteAllBytes(DataFolder["banner.png"], png);
        string url = source switch
        {
            "file" => HttpTransfer.FilePrefix + DataFolder["banner.png"].TrimStart('/'),
            "jar" => "jar:" + HttpTransfer.FilePrefix + DataFolder["banner.png"].TrimStart('/'),
            _ => server.Url + source,
        };
        var notice = new NoticeData { res_id = "banner.png" };

        RunToEnd(new GameLoaderControl().LoadImage(url, 940, 130, notice));
        Texture shown = GameLoaderControl.ShowNoticePicture(notice);
        Assert.Equal((keptWidth, keptHeight), shown is null ? (0, 0) : (shown.Width, shown.Height));
        // A picture that is too large has still been requested once, since its size is known after
        // the download. The other address kinds must not reach the server at all.
        Assert.Equal(source.EndsWith(".png") ? 1 : 0, server.Requests.Count);
        // The album of notice pictures is static, so its room has to be given back for the next
        // case.
        GameLoaderControl.NoticePictures.Release(notice.picture);
    }

    [Fact]
    public void Only_the_pop_up_page_shown_and_those_just_after_it_are_decoded_however_many_arrive()
    {
        // Posters at twice the frame, as many as the room for files takes.
        server.Files["poster.png"] = Png(PosterWidth * 2, PosterHeight * 2);
        List<string> urls = [.. Enumerable.Repeat(server.Url + "poster.png", 8)];
        PopActNoticePanel.index = 0;
        var control = new ActivityControl();

        RunToEnd(control.LoadImages(urls, PosterWidth, PosterHeight));
        Assert.Equal(8, PopActNoticePanel.load_pics.Count);
        // All eight pages have an entry, but one that is not decoded has width 0. The three
        // decoded ones were sent at twice the frame and have been scaled down.
        Assert.Equal([PosterWidth, PosterWidth, PosterWidth, 0, 0, 0, 0, 0], Widths());

        // Turning to the sixth page lets go of the five before it and decodes it and the next.
        PopActNoticePanel.index = 5;
        control.ShowPage(5);
        Frame();
        Assert.Equal([0, 0, 0, 0, 0, PosterWidth, PosterWidth, 0], Widths());
        Assert.Equal(PosterHeight, PopActNoticePanel.load_pics[5].Height);
    }

    [Fact]
    public void The_pop_up_waits_for_room_before_fetching_more_pages_than_it_may_keep()
    {
        // Each page's file is as large as a file may be, so the room holds eight of them and the ninth waits for a turned page.
        byte[] poster = Png(PosterWidth, PosterHeight);
        // Zero bytes after the image bring the file up to the limit and leave the picture itself
        // readable.
        Array.Resize(ref poster, (int)PictureAlbum.MaxFileBytes);
        server.Files["poster.png"] = poster;
        // One byte over the limit, so this page fails and leaves a null entry, which still takes
        // its place in the list.
        server.Files["long.png"] = new byte[PictureAlbum.MaxFileBytes + 1];
        List<string> urls = [server.Url + "long.png", .. Enumerable.Repeat(server.Url + "poster.png", 10)];
        PopActNoticePanel.index = 0;
        var control = new ActivityControl();

        // Started without waiting for its end, because the loading cannot finish until a page is
        // turned below.
        var task = new Task(true);
        task.Start(control.LoadImages(urls, PosterWidth, PosterHeight));
        // Nine entries are the failed page and the eight posters that fill the room. The 200
        // frames that follow show that no further one slips in.
        RunUntil(() => PopActNoticePanel.load_pics.Count == 9);
        for (int frame = 0; frame < 200; frame++)
            Frame();
        Assert.Equal(9, PopActNoticePanel.load_pics.Count);
        Assert.Null(PopActNoticePanel.load_pics[0]);

        PopActNoticePanel.index = 3;
        control.ShowPage(3);
        RunUntil(() => task.IsDone);
        Assert.Equal(11, PopActNoticePanel.load_pics.Count);
        // One request for each of the eleven addresses: waiting for room repeats none of them.
        Assert.Equal(11, server.Requests.Count);
    }

    [Fact]
    public void An_album_lets_go_of_the_longest_unseen_picture_when_a_shown_one_needs_room()
    {
        server.Files["a.png"] = Png(20, 20);
        // There is room for two decoded pictures. Each is sent as 20 by 20 and kept as 10 by 10,
        // which at 4 bytes a pixel makes 400 bytes, so 800 in all.
        var album = new PictureAlbum(10, 10, files: 1, pixels: 2);
        ServerPicture[] pictures = [.. Enumerable.Range(0, 4).Select(_ => Fetched(album, server.Url + "a.png"))];
        int forgotten = 0;
        foreach (ServerPicture picture in pictures)
            picture.Forgotten = () => forgotten++;
        Assert.Equal(0, album.HeldPixelBytes);

        album.Show(pictures[0]);
        album.Show(pictures[1]);
        // Showing the first again makes the second the longest unseen, and so the one that gives
        // way to the third.
        album.Show(pictures[0]);
        album.Show(pictures[2]);
        Assert.Equal([true, false, true, false], pictures.Select(picture => picture.Texture is not null));
        Assert.Equal((1, 2 * 10 * 10 * 4L), (forgotten, album.HeldPixelBytes));
        // Unlike Show, ShowIfRoom pushes no other picture out and returns null when the room is
        // full.
        Assert.Null(album.ShowIfRoom(pictures[3]));

        album.Release(pictures[0]);
        Assert.NotNull(album.ShowIfRoom(pictures[3]));
        // A released picture cannot be shown again, even by Show.
        Assert.Null(album.Show(pictures[0]));
    }

    /// <summary>
    /// Runs the fetch to its end and returns what its callback was given, or null if it was never
    /// called.
    /// </summary>
    private ServerPicture Fetched(PictureAlbum album, string url)
    {
        ServerPicture fetched = null;
        RunToEnd(album.Fetch(url, 1, 5, picture => fetched = picture));
        return fetched;
    }

    /// <summary>
    /// A failed page, which is null, and a page not decoded both count as 0.
    /// </summary>
    private static int[] Widths() => [.. PopActNoticePanel.load_pics.Select(pic => pic is null ? 0 : pic.Width)];

    private static byte[] Png(int width, int height) => ImageFile.EncodePng(new Texture(width, height));
}
