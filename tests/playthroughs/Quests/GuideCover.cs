using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>What the guides draw over a screen, and what of the screen they leave to be read.</summary>
internal static class GuideCover
{
    // The room that a check looks for leaves a few pixels round what it keeps clear.
    private const float Spare = 5;

    /// <summary>
    /// The companion's bubble is the box in front, and where the screen behind leaves room for it, neither the bubble nor the
    /// companion beside it covers a text or a picture there. On a crowded screen they cover something wherever they go.
    /// </summary>
    public static void AssertSpeakerLeavesClear(GuideId id)
    {
        AssertSpeakerInFront(id);
        string cover = SpeakerCover(id);
        Assert.True(cover == null, cover);
    }

    /// <summary>What the bubble and the companion cover where the screen leaves them room, or null.</summary>
    public static string SpeakerCover(GuideId id)
    {
        GirlTipPanel bubble = UIManager.FindPanel<GirlTipPanel>();
        Rect[] drawn = [.. Screen.NodesOf(bubble).Where(node => node.name is "info" or "npc").Select(Screen.RectOf)];

        UINode[] readable = [.. Behind(bubble).SelectMany(DrawnOver).Where(IsReadable)];
        string[] covered = [.. readable.Where(node => drawn.Any(part => Covers(part, Screen.RectOf(node)))).Select(Describe)];
        return covered.Length > 0 && RoomFor(drawn, [.. readable.Select(node => Grown(Screen.RectOf(node), Spare))]) is { } room
            ? $"the bubble of {id} at {string.Join(" and ", drawn)} covers {string.Join(", ", covered)}, where moved by {room} it would not"
            : null;
    }

    /// <summary>A move that keeps the drawn parts on the screen and off every text and picture, tried every few pixels.</summary>
    private static Vector2? RoomFor(Rect[] drawn, Rect[] readable)
    {
        const float Step = 10;
        Rect bounds = drawn.Aggregate((a, b) => Rect.FromEdges(
            MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
        for (float x = 0; x + bounds.Width <= Display.Width; x += Step)
        {
            for (float y = 0; y + bounds.Height <= Display.Height; y += Step)
            {
                Vector2 move = new Vector2(x, y) - bounds.Position;
                if (!drawn.Any(part => readable.Any(under => new Rect(part.Position + move, part.Size).Overlaps(under))))
                    return move;
            }
        }
        return null;
    }

    /// <summary>
    /// The hand that taps the target covers neither a text nor a picture round it, nor the target's own label, where it could come
    /// from another side and cover none. The target's own pictures, and what holds the middle of the target, lie under the fingertip
    /// whichever way it comes.
    /// </summary>
    public static void AssertHandLeavesClear(GuideId id, ArrowTipPanel arrow)
    {
        if (HandOf(arrow) is not { } hand)
            return;

        Vector2 tip = Screen.RectOf(arrow.Target).Center;
        UINode[] readable = [.. Screen.Uncovered().Where(panel => panel != arrow).SelectMany(DrawnOver)
            .Where(node => IsReadable(node) && !(IsPicture(node) && IsWithin(node, arrow.Target)) && !Screen.RectOf(node).Contains(tip))];
        string[] covered = [.. readable.Where(node => Covers(hand, Screen.RectOf(node))).Select(Describe)];
        if (covered.Length == 0)
            return;

        Rect[] spared = [.. readable.Select(node => Grown(Screen.RectOf(node), Spare))];
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        foreach (Rect other in Turns(hand, tip))
        {
            Assert.False(
                screen.Contains(other.Min) && screen.Contains(other.Max) && !spared.Any(other.Overlaps),
                $"the hand of {id} at {hand} covers {string.Join(", ", covered)}, where at {other} it would cover nothing");
        }
    }

    /// <summary>Where the hand is drawn now: the picture that stands for it, or the effect's own finger.</summary>
    private static Rect? HandOf(ArrowTipPanel arrow)
    {
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "thumb") is { } thumb)
            return Screen.RectOf(thumb);
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "effect") is not { } effect
            || UIEffectManager.PlayingUnder(effect).Select(played => SceneNodeUtils.FindChildRecursively(played.SceneObject, "shouzi"))
                .FirstOrDefault(finger => finger is { ActiveInHierarchy: true }) is not { } finger
            || finger.GetComponent<ParticleEmitter>() is not { Count: > 0 } emitter)
            return null;

        // The emitter's bounds reach a whole particle's size round the finger's middle, which is twice what its square covers.
        Bounds reach = emitter.Bounds;
        Vector3 half = reach.Size / 4;
        Vector2 a = UIManager.RootCamera.WorldToScreen(reach.Center - half).XY;
        Vector2 b = UIManager.RootCamera.WorldToScreen(reach.Center + half).XY;
        return Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The hand turned about its fingertip by a quarter, a half and three quarters.</summary>
    private static IEnumerable<Rect> Turns(Rect hand, Vector2 tip)
    {
        (Vector2 min, Vector2 max) = (hand.Min - tip, hand.Max - tip);
        yield return Rect.FromEdges(tip.X - max.Y, tip.Y + min.X, tip.X - min.Y, tip.Y + max.X);
        yield return Rect.FromEdges(tip.X - max.X, tip.Y - max.Y, tip.X - min.X, tip.Y - min.Y);
        yield return Rect.FromEdges(tip.X + min.Y, tip.Y - max.X, tip.X + max.Y, tip.Y - min.X);
    }

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        for (; node != null; node = node.parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>No box stands over the companion's bubble: what it says would be read with the box's question hiding it.</summary>
    public static void AssertSpeakerInFront(GuideId id)
    {
        MyPanel front = UIManager.FindTopActive();
        Assert.True(front is GirlTipPanel, $"the bubble of {id} is under {front?.GetType().Name}");
    }

    /// <summary>The panels under <paramref name="panel"/>, down to the first one that fills the middle of the screen.</summary>
    private static IEnumerable<MyPanel> Behind(MyPanel panel)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        foreach (MyPanel under in UIManager.Panels.Reverse().SkipWhile(other => other != panel).Skip(1))
        {
            if (!under.has_show || !UIManager.IsPanelVisible(under) || under is ArrowTipPanel)
                continue;
            yield return under;
            if (under.mouseEnabled && under.node.HitTest(middle, UIManager.RootCamera) != null)
                yield break;
        }
    }

    // A panel's own node draws its backdrop, a picture of the screen behind.
    private static IEnumerable<UINode> DrawnOver(MyPanel panel) => Screen.NodesOf(panel).Where(node => node != panel.node);

    private static bool IsReadable(UINode node) => !string.IsNullOrWhiteSpace(Screen.TextOf(node)) || IsPicture(node);

    /// <summary>A picture of something: a pet, an item, a figure. Frames, fills and glows are drawn from the theme's sprites.</summary>
    private static bool IsPicture(UINode node) => node.raw_image is { mainTexture: not null, _color.A: > 0.1f };

    private static string Describe(UINode node) =>
        $"{(Screen.TextOf(node) is { Length: > 0 } text ? $"\"{text}\"" : $"the picture {node.name}")} at {Screen.RectOf(node)}";

    private static Rect Grown(Rect rect, float by) => Rect.FromEdges(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    // An edge that only grazes a text leaves it readable.
    private static bool Covers(Rect over, Rect under) => over.Intersect(under) is { Width: > 3, Height: > 3 };
}
