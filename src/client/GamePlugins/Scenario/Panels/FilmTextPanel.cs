/*
 * PlayText drives the panel: it splits a page into lines and passes them one by one to SetText,
 * which stores text and style and refreshes the widget that the style uses. For LinesStyle the
 * rows are cloned beforehand by RebuildLines, and SetText merely starts the timeline of the
 * matching clone. Text and picture are kept in fields, so values set before the panel has loaded
 * are applied by OnShow.
 */
using System.Collections;
using fast_ui;
using mygui;

namespace scenario;

/// <summary>Plays captions page by page: as a subtitle, as a title, or as lines that appear one under another.</summary>
public sealed class FilmTextPanel : MyPanel
{
    public const int SubtitleStyle = 1;
    public const int TitleStyle = 2;
    public const int LinesStyle = 3;

    /// <summary>Just above the film overlays.</summary>
    internal const PanelDepth CaptionDepth = PanelDepth.Scenario + 1;

    private string _text = "";
    private int _type = SubtitleStyle;
    private string _pic_id = "";

    public FilmTextPanel() : base("scenario/film_text_panel")
    {
        _depth = CaptionDepth;
        _show_mode = ShowMode.Modal;
        _mouse_enabled = false;
        _ignore_hide_ui = true;
    }

    private UINode Lines => FindChild("text_info");

    /// <summary>
    /// Replaces only "{0}", so other braces in the text stay as they are, which string.Format would
    /// not allow.
    /// </summary>
    public static string FormatLangNick(string text) => text.Contains("{0}") ? text.Replace("{0}", PlayerText.Plain(PluginMM.role.model.role.nick)) : text;

    public void SetRawImage(string res_id)
    {
        // Stored even while the panel is not shown, because OnShow reads it.
        _pic_id = res_id;
        if (has_show)
            UpdateRawImage();
    }

    public void SetText(string text, int type, int index)
    {
        (_text, _type) = (text, type);
        UpdateText(index);
    }

    /// <summary>Each page lasts <paramref name="duration"/>; its "_"-parted lines come <paramref name="change_time"/> apart.</summary>
    public IEnumerator PlayText(string[] arr, float time_start, float duration, int type, float change_time)
    {
        foreach (string page in arr)
        {
            // A page "a_b" becomes two lines, played with index 0 and 1.
            string[] lines = Array.ConvertAll(page.Split('_'), FormatLangNick);
            if (has_show)
                RebuildLines(lines);
            for (int i = 0; i < lines.Length; i++)
            {
                SetText(lines[i], type, i);
                // A change_time of 0.25 waits 250 milliseconds, after the last line too.
                yield return WholeMs(change_time);
            }
            // The page's end is worked out from the schedule, so delays do not add up. Starting at
            // 10 with a duration of 3, pages end at 13 and 16; a page already past its end gets no
            // extra wait.
            time_start += duration;
            if (time_start > Clock.Time)
                yield return WholeMs(time_start - Clock.Time);
        }
        // Only LinesStyle has a closing timeline, which sits on the container and plays once after
        // the last page.
        if (type != LinesStyle || !has_show)
            yield break;
        Lines.GetComponent<TimelinePlayer>().Play();
        yield return WholeMs(change_time);
    }

    /// <summary>The scheduler takes any wait that is not a whole number for a single frame.</summary>
    internal static int WholeMs(float seconds) => (int)MathF.Round(seconds * TimeSpan.MillisecondsPerSecond);

    protected override void OnInit() => SetActive("text_box", false);

    protected override void OnShow()
    {
        UpdateRawImage();
        UpdateText(0);
    }

    /// <summary>
    /// Without this, the next show would bring back the old picture unless a new one was set.
    /// </summary>
    protected override void OnHide() => _pic_id = "";

    private void UpdateRawImage()
    {
        bool has_picture = !string.IsNullOrEmpty(_pic_id);
        SetActive("img", has_picture);
        if (has_picture)
            SetImage("img", _pic_id);
    }

    private void UpdateText(int index)
    {
        if (!has_show || _type is < SubtitleStyle or > LinesStyle)
            return;
        SetActive("text_box", _type == SubtitleStyle);
        SetActive("title", _type == TitleStyle);
        SetActive("text_info", _type == LinesStyle);
        if (_type != LinesStyle)
            SetText(_type == TitleStyle ? "title/Text" : "text_box/text", _text);
        else if (Lines.ChildCount > index + 1)
            Lines.GetChild(index + 1).GetComponent<TimelinePlayer>().Play();
    }

    /// <summary>The first child is the pattern. Its copies stay clear until their own timelines fade them in.</summary>
    private void RebuildLines(string[] lines)
    {
        // ToList takes a snapshot, so Children is not being enumerated while its nodes are
        // destroyed.
        foreach (UINode old in Lines.Children.Skip(1).ToList())
            old.Destroy();
        UINode pattern = Lines.FirstChild();
        pattern.SetActive(false);
        foreach (string text in lines)
        {
            UINode line = pattern.Clone();
            line.SetActive(true);
            UINodeHelper.SetAlpha(line, 0);
            line.Transform.LocalScale = Vector3.One;
            line.Transform.LocalPosition = line.Transform.LocalPosition with { Z = 0 };
            line.SetText(text);
        }
    }
}
