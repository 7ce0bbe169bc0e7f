using System.Collections;
using mygui;

// The pop-up pictures come from a web server that the game does not control, and it decides how many there are: their files are
// kept for the pages ahead of the one shown, within the album's room, and only the page shown and the next are decoded.
public partial class ActivityControl
{
    public const int PictureWidth = 1400;
    public const int PictureHeight = 804;

    private const int Tries = 3;
    private const int TimeOutSeconds = 5;

    private readonly PictureAlbum _pictures = new(PictureWidth, PictureHeight, files: 8, pixels: 3);

    /// <summary>Counts the pop-up messages, so that the pictures of an older one stop loading.</summary>
    private int _load_round;

    /// <summary>The pages' files, by page, and the list of textures that they fill.</summary>
    private List<ServerPicture> _pages = [];
    private List<Texture> _pics;

    /// <summary>
    /// Loads the pictures one after another. Each keeps the place of its title and action: one that fails leaves its place empty,
    /// which the pop-up treats as a picture still on its way. When the room for files is full, the next waits until the player has
    /// turned past some pages.
    /// </summary>
    public IEnumerator LoadImages(List<string> urls, int width, int height)
    {
        int round = ++_load_round;
        _pages.ForEach(_pictures.Release);
        (_pages, _pics) = ([], PopActNoticePanel.load_pics);
        for (int i = 0; i < urls.Count; i++)
        {
            while (!_pictures.HasRoomForFile && round == _load_round)
                yield return 0;

            ServerPicture page = null;
            if (round == _load_round)
                yield return Task.Call(_pictures.Fetch(urls[i], Tries, TimeOutSeconds, picture => page = picture));
            if (round != _load_round)
            {
                _pictures.Release(page);
                yield break;
            }
            AddPage(i, page);
        }
    }

    /// <summary>Decodes the page about to be shown and the next, and lets go of the pages that the player has turned past.</summary>
    public void ShowPage(int index)
    {
        if (!ReferenceEquals(_pics, PopActNoticePanel.load_pics))
            return;

        for (int i = 0; i < Math.Min(index, _pages.Count); i++)
            _pictures.Release(_pages[i]);
        if (index < _pages.Count && _pages[index] != null)
            _pics[index] = _pictures.Show(_pages[index]);
        if (index + 1 < _pages.Count && _pages[index + 1] != null)
            _pics[index + 1] = _pictures.ShowIfRoom(_pages[index + 1]);
    }

    private void AddPage(int i, ServerPicture page)
    {
        List<Texture> pics = _pics;
        while (_pages.Count <= i)
            _pages.Add(null);
        while (pics.Count <= i)
            pics.Add(null);
        _pages[i] = page;
        if (page == null)
            return;

        page.Forgotten = () => pics[i] = null;
        if (i < PopActNoticePanel.index)
            _pictures.Release(page);
        if (_pictures.ShowIfRoom(page) is not { } picture)
            return;

        pics[i] = picture;
        if (UIManager.FindPanel("PopActNoticePanel") is PopActNoticePanel { has_show: true } panel)
            panel.UpdateUI();
    }
}
