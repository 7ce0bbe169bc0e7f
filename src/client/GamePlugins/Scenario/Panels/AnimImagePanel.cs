using System.Collections;

/// <summary>A picture that fades in and out again.</summary>
public sealed class AnimImagePanel() : scenario.FadingPanel("scenario/task_event_tips")
{
    private string _pic_id;

    public void SetRawImage(string pic_id) => _pic_id = pic_id;

    /// <summary>Holds for <paramref name="duration"/> between two fades of <paramref name="hide_time"/>.</summary>
    public IEnumerator HideEffect(float duration, float hide_time) => FadeInAndOut(duration, hide_time);

    protected override void OnShow()
    {
        UINodeHelper.SetTexture(node.FirstChild(), "", _pic_id);
        SetAlpha(0);
    }
}
