using System.Collections;

/// <summary>A caption that fades in and out again.</summary>
public sealed class AnimTextPanel() : scenario.FadingPanel("scenario/film_text_panel")
{
    private string _text;

    public void SetText(string text)
    {
        _text = text;
        if (has_show)
            ShowText();
    }

    /// <summary><paramref name="duration"/> is the whole time on screen, both fades included.</summary>
    public IEnumerator PlayText(float duration, float hide_time) => FadeInAndOut(duration - 2 * hide_time, hide_time);

    protected override void OnInit() => SetActive("img", false);

    protected override void OnShow() => ShowText();

    private void ShowText()
    {
        SetInteractable("text_box", false);
        SetActive("title", false);
        SetText("text_box/text", _text);
    }
}
