/*
 * Covers a large download with its progress and a looping set of pictures. BigLoadingControl shows
 * the panel and then hands it the loader, which OnUpdate reads each frame for the text and the
 * bar. The timer, the arrow buttons and swipes all change the picture through ShowSlide, which
 * also restarts the timer. Pictures are kept while the panel is up and released when it hides.
 */
using System.Collections;
using fast_ui;
using mygui;
using resource;

/// <summary>The screen of a large download: its progress, over a slide show that the player can swipe through.</summary>
public class LoadResPanel : MyPanel
{
    private const string Music = "jungel";
    /// <summary>
    /// Slides are numbered from 1 to this, and the number is part of the picture's path and of both
    /// text keys, so a further slide needs all three.
    /// </summary>
    private const int _max_size = 5;
    private const float SlideSeconds = 10;
    private const float SmallestSwipe = 1;

    public bool _is_private;
    public CacheLoader loader;

    private readonly List<TouchInfo> _touchs = [];
    private readonly Dictionary<string, Texture> _cache_bgs = [];
    private UINode _state;
    private ClipSlider _slider;
    private UINode _touch_bg;
    private int _idx;
    private float _start_time;
    /// <summary>
    /// The direction of the last clear movement, kept between frames until the finger lifts.
    /// </summary>
    private Swipe state;

    public LoadResPanel() : base("!ui_res/panel/login_download_panel")
    {
        _depth = PanelDepth.BigLoading;
        _ignore_hide_ui = true;
        _hide_when_leave_scene = false;
    }

    private enum Swipe
    {
        None,
        ToRight,
        ToLeft,
    }

    public void SetLoader(CacheLoader loader, bool is_private)
    {
        this.loader = loader;
        _is_private = is_private;
    }

    /// <summary>
    /// Wraps at the start: 3 goes to 2, and 1 goes to 5.
    /// </summary>
    public void TurnLeft() => ShowSlide(_idx > 1 ? _idx - 1 : _max_size);

    /// <summary>
    /// Wraps at the end: 4 % 5 + 1 is 5, and 5 % 5 + 1 is 1.
    /// </summary>
    public void TurnRight() => ShowSlide(_idx % _max_size + 1);

    protected override void OnInit()
    {
        _state = FindChild("text_tips");
        _slider = FindChild<ClipSlider>("exp_slider");
        _touch_bg = FindChild("bg");
    }

    protected override void OnShow()
    {
        BaseMM.report.ReportPhase(GamePhase.ShowLoadingResPanel);
        StartTask(nameof(StartMusic), StartMusic());
        App.NeedDrawBg = false;
        // Must come before SlideShow starts, as it sets _start_time; with an old value the first
        // slide could be turned at once.
        ShowSlide(1);
        StartTask("LoadResPanel.OnShow", SlideShow());
    }

    protected override void OnUpdate()
    {
        // Only a single finger counts; with two or more on the picture, the swipe is not followed.
        if (InputManager.instance.GetTouchList(_touch_bg, _touchs) is [var touch])
            FollowSwipe(touch);
        // The panel is shown before SetLoader is called, and the slides have to work without a
        // loader too.
        if (loader == null)
            return;

        _state.SetText(BigLoadingControl.Describe(loader, _is_private));
        _slider.Value = BigLoadingControl.ProgressOf(loader);
    }

    protected override void OnClick(string id)
    {
        if (id == "right")
            TurnRight();
        else if (id == "left")
            TurnLeft();
    }

    protected override void OnHide()
    {
        foreach (Texture picture in _cache_bgs.Values)
            picture?.ReleaseDeviceCopy();
        // Emptied so that the next showing loads the pictures again instead of finding released
        // ones.
        _cache_bgs.Clear();
    }

    // At a first start the music is itself part of the download.
    private static IEnumerator StartMusic()
    {
        const string File = "bgm_" + Music;
        // The order matters: the file's entry is looked up only once a list containing it is
        // registered, and the music starts when the file is in the cache.
        while (!FileManager.HasFileInfo(File) || !CacheManager.IsCached(FileManager.FindFileInfo(File).rel_pathname))
            yield return 0;
        SoundManager.instance.PlayBgm(Music, true);
    }

    private IEnumerator SlideShow()
    {
        while (true)
        {
            // Unscaled time keeps the pace whatever the game's time scale is. A turn by hand
            // restarts the count, so that slide also gets its full ten seconds.
            if (AppTime.unscaledTime - _start_time >= SlideSeconds)
                TurnRight();
            yield return 0;
        }
    }

    private void ShowSlide(int index)
    {
        _idx = index;
        _start_time = AppTime.unscaledTime;
        string path = "ui_res/image/bg_login_0" + index;
        // A null result is stored as well, so a picture that is missing is not looked for again
        // until the panel has been hidden.
        if (!_cache_bgs.TryGetValue(path, out Texture picture))
            picture = _cache_bgs[path] = BuiltIn.Load<Texture>(path);
        _touch_bg.SetTexture(picture);
        SetText("titletip_1", LocalLang.GetLang("titletip_" + index));
        SetText("titletip_2", LocalLang.GetLang("texttip_" + index));
    }

    /// <summary>
    /// The last movement longer than SmallestSwipe decides: 8 to the right and then 2 to the left
    /// counts as left, and shows the next slide. Shorter ones leave the direction as it was, and a
    /// plain tap turns nothing because Began resets it.
    /// </summary>
    private void FollowSwipe(TouchInfo touch)
    {
        if (touch.phase == TouchPhase.Began)
            state = Swipe.None;
        else if (touch.phase == TouchPhase.Moved && touch.deltaPosition.Length() > SmallestSwipe)
            state = touch.deltaPosition.X > 0 ? Swipe.ToRight : Swipe.ToLeft;
        else if (touch.phase == TouchPhase.Ended && state == Swipe.ToRight)
            TurnLeft();
        else if (touch.phase == TouchPhase.Ended && state == Swipe.ToLeft)
            TurnRight();
    }
}
