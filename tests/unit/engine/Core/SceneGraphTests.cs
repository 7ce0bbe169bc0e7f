/*
 * Tests transforms, child lists, copies and anchored rectangles, plus the seeded dice. Small trees
 * of scene objects are built and changed, and their world poses, orders or sizes are compared with
 * values worked out by hand. Some world poses are read between changes on purpose, because what
 * was read before a change must not affect what is read after it. Links is the probe component: it
 * carries references for the copy test and counts size changes for the rectangle test.
 */
using System.Collections.Immutable;

namespace Vorl.Tests.Engine;

public sealed class SceneGraphTests : EngineTest
{
    /// <summary>
    /// Yaw 90 turns forward from +z to +x, and a positive pitch looks down. In the last row pitch
    /// 330 is 30 up and yaw 270 faces -x, giving (-cos 30, sin 30, 0); roll doesn't move forward.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 30, 0, 0, -1, 0)]
    [InlineData(330, 270, 45, -0.8660254f, 0.5f, 0)]
    public void EulerAnglesAreLeftHandedAndReadBack(float pitch, float yaw, float roll, float x, float y, float z)
    {
        Transform transform = new SceneObject().Transform;
        transform.EulerAngles = new Vector3(pitch, yaw, roll);
        AssertNear(new Vector3(x, y, z), transform.Forward);
        // Compared in degrees and more loosely: close to a pitch of 90 a tiny rounding error in
        // the rotation becomes a much larger one in the angle.
        AssertNear(new Vector3(pitch, yaw, roll), transform.EulerAngles, 0.05f);
        AssertNear(transform.Forward, Quaternion.LookAlong(transform.Forward) * Vector3.Forward);
    }

    [Fact]
    public void AChildFollowsItsParentAndCanKeepItsWorldPoseOnLeaving()
    {
        Transform parent = new SceneObject().Transform;
        Transform child = parent.SceneObject.CreateChild("child").Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        AssertNear(new Vector3(0, 0, 1), child.Position);

        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved
        // by 10, hence 12.
        parent.SetLocalPose(new Vector3(10, 0, 0), Quaternion.FromEuler(0, 90, 0), new Vector3(2));
        AssertNear(new Vector3(12, 0, 0), child.Position);

        // Without a parent the local pose is the world pose, so leaving must write the old world
        // values into it.
        child.SetParent(null);
        AssertNear(new Vector3(12, 0, 0), child.LocalPosition);
        AssertNear(new Vector3(2), child.LocalScale);
        AssertNear(Vector3.Right, child.Forward);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent.SceneObject.CreateChild("loop").Transform));
    }

    [Fact]
    public void EveryDescendantFollowsAMoveWhicheverOfThemWereReadSince()
    {
        Transform root = new SceneObject().Transform;
        Transform arm = root.SceneObject.CreateChild("arm").Transform;
        Transform hand = arm.SceneObject.CreateChild("hand").Transform;
        Transform sword = hand.SceneObject.CreateChild("sword").Transform;
        Transform shadow = root.SceneObject.CreateChild("shadow").Transform;
        (arm.LocalPosition, hand.LocalPosition, sword.LocalPosition, shadow.LocalPosition) = (new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0, 0, 5));
        AssertNear(new Vector3(1, 1, 1), sword.Position);

        // The arm's move leaves the hand and the sword to be worked out; the root's then finds them so and reaches the shadow all the same.
        arm.LocalPosition = new Vector3(2, 0, 0);
        root.LocalPosition = new Vector3(10, 0, 0);
        AssertNear(new Vector3(10, 0, 5), shadow.Position);
        AssertNear(new Vector3(12, 1, 1), sword.Position);

        // Only the hand read after a turn: the next move marks the hand, the sword still waits.
        hand.LocalRotation = Quaternion.FromEuler(0, 90, 0);
        AssertNear(new Vector3(12, 1, 0), hand.Position);
        root.LocalPosition = Vector3.Zero;
        // The root is back at 0, so the hand is at (2, 1, 0); its turn carries the sword's (0, 0,
        // 1) to (1, 0, 0), hence 3.
        AssertNear(new Vector3(3, 1, 0), sword.Position);
        AssertNear(new Vector3(2, 1, 0), hand.Position);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndAListOfThemStaysAsItWasTaken()
    {
        Transform parent = new SceneObject("parent").Transform;
        Transform[] made = [.. Enumerable.Range(0, 40).Select(i => parent.SceneObject.CreateChild("c" + i).Transform)];
        ImmutableArray<Transform> taken = parent.Children;

        // Moved one by one while the list taken before is walked, as a loop that tidies the children does.
        var elsewhere = new SceneObject("elsewhere").Transform;
        foreach (Transform child in taken.Where((_, i) => i % 2 == 0))
            child.SetParent(elsewhere);
        made[39].SiblingIndex = 0;
        made[1].SetAsLastSibling();
        made[20].SetParent(parent);
        Transform late = parent.SceneObject.CreateChild("late").Transform;

        Assert.Equal(made, taken);
        // Of the 20 odd ones left, 39 went to the front and 1 to the end, so 3 to 37 keep their
        // order between them; 20 then returned behind 1. Elsewhere got 20 children and gave one
        // back, hence 19.
        Transform[] odd = [.. made.Where((_, i) => i % 2 == 1)];
        Assert.Equal([made[39], .. odd[1..^1], made[1], made[20], late], parent.Children);
        Assert.Equal(Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild), parent.Children);
        Assert.Equal((0, parent.ChildCount - 1, 19), (made[39].SiblingIndex, late.SiblingIndex, elsewhere.ChildCount));
        Assert.Same(made[38], elsewhere.GetChild(elsewhere.ChildCount - 1));
    }

    [Fact]
    public void CellsTakenOneByOneFromAPoolCopyTheChildrenAFewTimesOnly()
    {
        const int Cells = 300;
        Transform pool = new SceneObject("pool").Transform, list = new SceneObject("list").Transform;
        for (int i = 0; i < Cells; i++)
            pool.SceneObject.CreateChild("cell");
        // Both lists are read once beforehand, so that building them for the first time is not
        // counted.
        _ = (pool.Children, list.Children);

        long before = GC.GetAllocatedBytesForCurrentThread();
        while (pool.ChildCount > 0)
            pool.GetChild(pool.ChildCount - 1).SetParent(list, keepWorldPose: false);
        // The limit below is 300 * 8 * 8 = 19,200 bytes in a 64-bit process, while a copy of the
        // lists at each move would come to about 720,000.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Copying both lists at every cell comes to Cells * Cells references.
        Assert.InRange(allocated, 0, Cells * IntPtr.Size * 8);
        Assert.Equal(Cells, list.Children.Length);
    }

    [Fact]
    public void ACopyRemapsInnerReferencesSharesOuterOnesAndWakesWhenWhole()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("house");
        SceneObject door = template.CreateChild("door", active: false);
        var links = template.AddComponent<Links>();
        links.Targets = [door.Transform, outside.Transform];
        links.Nested = new Nest { Target = door };
        links.Scratch = 7;
        Assert.Null(links.SeenAtCreation);

        SceneObject house = template.Copy();
        var copied = house.GetComponent<Links>()!;
        SceneObject copiedDoor = house.Transform.Find("door")!.SceneObject;
        Assert.Equal([copiedDoor.Transform, outside.Transform], copied.Targets);
        Assert.Same(copiedDoor, copied.Nested!.Target);
        // Created takes its value from Nested.Target, so this shows that the references were
        // already remapped when the copy's hook ran.
        Assert.Same(copiedDoor, copied.SeenAtCreation);
        Assert.Same(door, links.Nested.Target);
        // Scratch is marked NotStored, so the copy has the default 0 and not the template's 7.
        Assert.Equal((0, false), (copied.Scratch, copiedDoor.ActiveSelf));
    }

    [Fact]
    public void RectsHangFromTheirAnchorsAndTellOfNewSizes()
    {
        var screen = new SceneObject().AddComponent<RectTransform>();
        screen.Size = new Vector2(800, 600);
        var bar = screen.SceneObject.CreateChild("bar").AddComponent<RectTransform>();
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1));
        bar.SetOffsets(new Vector2(10, -50), new Vector2(-30, 0));
        var watcher = bar.SceneObject.AddComponent<Links>();
        // The bar is anchored to the whole top edge: 800 - 10 - 30 = 760 wide and 50 high. Its
        // pivot is its upper left corner, so the rectangle reaches from 0 down to -50.
        Assert.Equal(new Rect(0, -50, 760, 50), bar.Rect);
        // The screen's centre is the origin and its upper left corner (-400, 300); the bar starts
        // 10 further right.
        AssertNear(new Vector3(-390, 300, 0), bar.Transform.Position);

        screen.Size = new Vector2(1000, 600);
        // Only the height changes here, and a bar held by the top edge keeps its size, so Resizes
        // stays at 1.
        screen.Size = new Vector2(1000, 700);
        Assert.Equal((960f, 1), (bar.Rect.Width, watcher.Resizes));
        AssertNear(new Vector3(-490, 350, 0), bar.Transform.Position);

        // A move of the transform must show in the anchored position: (10, 0) becomes (15, -5).
        bar.Transform.LocalPosition += new Vector3(5, -5, 0);
        Assert.Equal(new Vector2(15, -5), bar.AnchoredPosition);
        RectTransform copy = bar.SceneObject.Copy(screen.Transform).RectTransform!;
        Assert.Equal((bar.Rect, bar.Transform.Position), (copy.Rect, copy.Transform.Position));
    }

    [Fact]
    public void ACopyOfNestedRectanglesTakesEverySettingAndLiesWhereTheOriginalLies()
    {
        var screen = new SceneObject("screen").AddComponent<RectTransform>();
        screen.Size = new Vector2(1920, 1080);
        // The size delta is added to the span between the anchors: the panel is 1920 - 40 by 1080
        // - 80, the bar 1880 - 20 by 60, and the cell half of 1860 by 60 - 4, so 930 by 56.
        RectTransform panel = AddRect(screen.SceneObject, "panel", (Vector2.Zero, Vector2.One), new(0.5f), new(-40, -80), new(10, -20));
        RectTransform bar = AddRect(panel.SceneObject, "bar", (new(0, 1), Vector2.One), new(0, 1), new(-20, 60), new(10, -10));
        RectTransform cell = AddRect(bar.SceneObject, "cell", (new(0.25f, 0), new(0.75f, 1)), new(0.5f), new(0, -4), new(2, 0));
        // The depth and the disabled state below can't be worked out from the anchors, so the copy
        // has to take them over as they are.
        cell.Transform.LocalPosition += new Vector3(0, 0, -3);
        cell.Enabled = false;

        // Under an object without a rectangle a rectangle hangs from nothing, and its parent's changes don't reach it.
        SceneObject plain = bar.SceneObject.CreateChild("plain", active: false);
        plain.Transform.SetLocalPose(new Vector3(3, 4, 5), Quaternion.FromEuler(new Vector3(0, 0, 30)), new Vector3(2, 2, 1));
        AddRect(plain, "icon", (new(0.5f), new(0.5f)), new(1, 0), new(64, 48), new(-7, 9));

        // Copied under the same parent, so the world matrices must be equal too, not only the
        // settings.
        AssertAlike(panel.Transform, panel.SceneObject.Copy(screen.Transform).Transform);

        static void AssertAlike(Transform original, Transform copy)
        {
            foreach ((Component from, Component to) in original.SceneObject.Components.ToArray().Zip(copy.SceneObject.Components.ToArray()))
            {
                foreach (StoredMember member in StoredMembers.Of(from.GetType()))
                    Assert.Equal((original.Name, member.Name, member.Get(from)), (copy.Name, member.Name, member.Get(to)));
            }

            Assert.Equal((original.Name, original.SceneObject.RectTransform?.Rect), (copy.Name, copy.SceneObject.RectTransform?.Rect));
            Assert.Equal((original.Name, original.LocalToWorld), (copy.Name, copy.LocalToWorld));
            Assert.Equal(original.ChildCount, copy.ChildCount);
            for (int i = 0; i < original.ChildCount; i++)
                AssertAlike(original.GetChild(i), copy.GetChild(i));
        }
    }

    [Fact]
    public void DiceRepeatForASeedAndRespectTheirLimits()
    {
        int[] first = Draw();
        Assert.Equal(first, Draw());
        Assert.Equal([2, 3, 4], first.Distinct().Order());

        static int[] Draw()
        {
            // Seeding inside Draw makes both rounds start alike. The upper limit 5 is left out,
            // and the 100 draws must bring up 2, 3 and 4.
            Dice.Seed(42);
            return [.. Enumerable.Range(0, 100).Select(_ => Dice.Range(2, 5))];
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float error = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < error, $"expected {expected}, was {actual}");

    /// <summary>
    /// A plain object inside a component: a copy must look into it to remap Target.
    /// </summary>
    [Stored]
    private sealed class Nest
    {
        public SceneObject? Target;
    }

    private static RectTransform AddRect(SceneObject parent, string name, (Vector2 Min, Vector2 Max) anchors, Vector2 pivot, Vector2 sizeDelta, Vector2 at)
    {
        var rect = parent.CreateChild(name).AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (anchors.Min, anchors.Max, pivot, sizeDelta, at);
        return rect;
    }

    private sealed class Links : Component
    {
        public List<Transform> Targets = [];
        public Nest? Nested;

        [NotStored]
        public int Scratch;

        public SceneObject? SeenAtCreation { get; private set; }

        public int Resizes { get; private set; }

        protected override void Created() => SeenAtCreation = Nested?.Target;

        protected override void RectResized() => Resizes++;
    }
}
