using fast_ui;
using mygui;

namespace Vorl.Tests;

public abstract partial class Playthrough
{
    /// <summary>How long a floating tip rests in its slot, short of the moment it starts to rise away.</summary>
    private const float TipRest = 1.8f;

    /// <summary>
    /// Waits for the floating tip <paramref name="tip"/> and, for as long as it rests, expects it over none of the words of the
    /// panel beneath it, nor over what <paramref name="isPicture"/> picks there, and wholly inside or outside the box at
    /// <paramref name="box"/>; pictures it as <paramref name="picture"/> on the way.
    /// </summary>
    protected void ExpectTheTipToLeaveReadable<T>(string tip, string picture, Func<UINode, bool> isPicture = null, string box = null)
        where T : MyPanel
    {
        WaitUntil(() => Screen.FloatingTips().Contains(tip), what: $"the tip \"{tip}\"");
        bool pictured = false;
        for (float end = Clock.RealTime + TipRest; Clock.RealTime < end; Frame())
        {
            T beneath = UIManager.FindPanel<T>();
            UINode[] readable = [.. Screen.NodesOf(beneath)
                .Where(node => !string.IsNullOrWhiteSpace(Screen.TextOf(node)) || isPicture?.Invoke(node) == true)];
            // A tip coming in or fading away passes over what lies round its place.
            foreach (UINode back in Screen.NodesOf(UIManager.FindPanel<NoticePanel>())
                .Where(node => node.name == "back" && node.parent.GetComponent<AlphaGroup>() is null or { Alpha: 1 }))
            {
                Rect drawn = Screen.RectOf(back);
                string[] covered = [.. readable.Where(node => Screen.RectOf(node).Overlaps(drawn)).Select(node => Screen.TextOf(node) ?? node.name)];
                Assert.True(covered.Length == 0, $"The tip at {drawn} lies over: {string.Join(", ", covered)}");
                if (box != null && Screen.RectOf(Node(box)) is var edges && drawn.Overlaps(edges))
                {
                    bool inside = drawn.XMin >= edges.XMin && drawn.XMax <= edges.XMax && drawn.YMin >= edges.YMin && drawn.YMax <= edges.YMax;
                    Assert.True(inside, $"The tip at {drawn} laps the edge of {box} at {edges}");
                }
            }

            if (!pictured && end - Clock.RealTime < TipRest / 2)
            {
                TakePicture(picture);
                pictured = true;
            }
        }
    }
}
