using System.Collections;
using mygui;

namespace scenario;

// Fades, the film frame and captions. All count from the start of the time window, so a late run shows them already advanced.
public sealed partial class TriggerRunner
{
    private const float DefaultPageSeconds = 3;
    private const float SkippedTextSeconds = 1;

    private bool _film_text_auto_hide;

    private IEnumerator BlackScreen(TriggerBase act)
    {
        bool show = act.HasArg("show");
        if (!show && !act.HasArg("hide"))
            yield break;
        float duration = act.GetFloat(this, "duration");
        _has_noclose_blackscreen |= show && act.GetInt(this, "close_no_auto") == 1;
        LengthenFrame(duration);
        if (BlackView is not { } black)
            yield break;

        if (show)
            black.ShowPanel();
        if (duration > 0)
            yield return Task.Call(black.ChangeAlpha(show ? 0 : 1, show ? 1 : 0, _frame_start_time, duration, false));
        if (!show)
            black.HidePanel();
    }

    private IEnumerator ShowUI(TriggerBase act)
    {
        FilmViewPanel._type = FilmViewType.HideUI;

        // A frame that is up already stays: the HUD would flash through while another one loaded.
        FilmViewPanel panel = UIManager.FindPanel<FilmViewPanel>() ?? UIManager.ShowPanel<FilmViewPanel>();
        bool hide = act.HasArg("hide");
        if (!hide && !act.HasArg("show"))
            yield break;

        if (act.GetInt(this, "hideothers") == 1)
        {
            _has_set_hideothers = true;
            obj.SelectionBehaviour.GlobalVisible = !hide;
        }
        float duration = act.GetFloat(this, "duration");
        LengthenFrame(duration);
        yield return Task.Call(panel.ChangeAlpha(hide ? 0 : 1, hide ? 1 : 0, _frame_start_time, duration, false));
        if (!hide)
            UIManager.HidePanel<FilmViewPanel>();
    }

    private IEnumerator ShowText(TriggerBase act)
    {
        if (act.GetInt(this, "auto_hide", -1) is >= 0 and int auto_hide)
            _film_text_auto_hide = auto_hide != 0;
        if (TriggerManager.SkipTalk)
        {
            LengthenFrame(SkippedTextSeconds);
            yield break;
        }
        string lang_id = act.GetString(this, "lang_id");
        string text = WithNicks(act, string.IsNullOrEmpty(lang_id) ? act.GetText(this) : Lang.GetString(lang_id));
        if (string.IsNullOrEmpty(text))
            yield break;

        // Held already while the panel loads: a "Wait" in the next row would otherwise close the window under the text.
        SetFrameSizeDynamic();
        FilmTextPanel panel = UIManager.ShowPanel<FilmTextPanel>(allow_multi: true);
        while (panel != null && !panel.has_show)
            yield return 0;
        if (panel == null)
            yield break;

        panel.SetRawImage(act.GetString(this, "res_id"));
        (float duration, float change_time) = (act.GetFloat(this, "duration", DefaultPageSeconds), act.GetFloat(this, "change_time"));
        yield return Task.Call(panel.PlayText(text.Split('|'), _frame_start_time, duration, act.GetInt(this, "type", 1), change_time));
        if (_film_text_auto_hide && panel != null)
            UIManager.HidePanel(panel);
    }

    /// <summary>Fills "{0}", "{1}" and so on with the names of the row's targets, if it has any.</summary>
    private string WithNicks(TriggerBase act, string text)
    {
        object[] nicks = [.. GetTargets(act).Where(target => target.Data.appear != null).Select(target => target.Data.appear.nick)];
        return nicks.Length > 0 && text != null ? string.Format(text, nicks) : text;
    }
}
