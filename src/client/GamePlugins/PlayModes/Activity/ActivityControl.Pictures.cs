using System.Collections;
using mygui;
using Vorl.Engine;

// The pop-up pictures come from a web server that the game does not control, so their size is bounded before anything is allocated.
public partial class ActivityControl
{
    public const int PictureWidth = 1400;
    public const int PictureHeight = 804;

    /// <summary>The most bytes a picture may have: a poster of that size is a few hundred kilobytes.</summary>
    public const long MaxPictureBytes = 4L * 1024 * 1024;

    private const int Tries = 3;
    private const int TimeOutSeconds = 5;

    // Sharper art may be up to twice the shown size on each side.
    private const int MaxSizeFactor = 2;

    /// <summary>Counts the pop-up messages, so that the pictures of an older one stop loading.</summary>
    private int _load_round;

    /// <summary>
    /// Loads the pictures one after another. Each keeps the place of its title and action: one that fails leaves its place empty,
    /// which the pop-up treats as a picture still on its way.
    /// </summary>
    public IEnumerator LoadImages(List<string> urls, int width, int height)
    {
        int round = ++_load_round;
        for (int i = 0; i < urls.Count; i++)
        {
            using var www = new WWWLoader(urls[i], null) { max_retry = Tries, time_out = TimeOutSeconds, max_bytes = MaxPictureBytes };
            yield return Task.Call(www.Wait());
            if (round != _load_round)
                yield break;

            Texture picture = www.HasError ? null : DecodePicture(www.Bytes, width, height);
            while (PopActNoticePanel.load_pics.Count <= i)
                PopActNoticePanel.load_pics.Add(null);
            PopActNoticePanel.load_pics[i] = picture;
            if (picture != null && UIManager.FindPanel("PopActNoticePanel") is PopActNoticePanel { has_show: true } panel)
                panel.UpdateUI();
        }
    }

    /// <summary>Null for data that is too long, declares too large a picture, or is no picture.</summary>
    public static Texture DecodePicture(byte[] bytes, int width, int height)
    {
        if (bytes == null || bytes.Length > MaxPictureBytes)
            return null;
        return ImageFile.TryDecode(bytes, width * MaxSizeFactor, height * MaxSizeFactor, out ImageFile.Pixels pixels, out _)
            ? pixels.ToTexture()
            : null;
    }
}
