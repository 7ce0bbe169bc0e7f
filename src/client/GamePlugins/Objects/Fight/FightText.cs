/*
 * Plays one pooled text from the moment FightTextPanel hands it out until its time is up. The
 * panel sets the public fields, gives it sprites through SetSpriteList and then calls PlayOnce,
 * which shows the node and fixes the end time. Tick watches that time and hands the text back
 * through panel, so panel must be set before the text is played.
 */
using fast_ui;
using mygui;

/// <summary>One floating text. Its template's clip moves it, and it goes back to the pool when that has played.</summary>
public class FightText : Component
{
    private const float LifeWithoutClip = 1;

    public static readonly List<FightText> all_list = [];

    [NotStored] public string anim_type;
    [NotStored] public FightTextPanel panel;
    [NotStored] public ObjBehaviour obj;

    private float _time_start;
    /// <summary>
    /// Zero means that no play is running, as before PlayOnce and after the text has been handed
    /// back.
    /// </summary>
    private float _time_end;

    public UINode node => SceneObject.GetComponent<UINode>();

    /// <summary>The digits of a value from 0 to 999.</summary>
    public static List<Sprite> ValueToSpriteList(int value, string prefix) =>
        [.. value.ToString().Select(digit => UIResPool.instance.GetSprite($"{FightTextPanel.atlas_name}/{prefix}{digit}"))];

    public void SetSpriteList(List<Sprite> sprites) => Fill("Text", sprites);

    public void SetSpriteList(List<Sprite> first, List<Sprite> second)
    {
        Fill("Text/Text1", first);
        Fill("Text/Text2", second);
    }

    public void PlayOnce(int sort_id, int sort_type = 0, float font_dist = 0)
    {
        ClipPlayer anim = SceneNodeUtils.FindAnimWithClip(SceneObject);
        if (anim == null)
            Log.LogError("PlayOnce, cant find anim, go:{0}\n{1}", SceneObject, SceneNodeUtils.DumpTree(Transform));

        node.SetActive(true);
        _time_start = Clock.Time;
        _time_end = _time_start + (anim != null ? anim.DefaultClip.Length : LifeWithoutClip);
    }

    protected override void Activated() => all_list.Add(this);

    protected override void Deactivated() => all_list.Remove(this);

    protected override void Tick()
    {
        if (_time_end == 0 || Clock.Time < _time_end)
            return;

        // Cleared first, so that later ticks don't release the same text again.
        _time_end = 0;
        panel.DestroyFightText(this);
    }

    private void Fill(string path, List<Sprite> sprites) => node.FindChild<SpriteList>(path).List = sprites;
}
