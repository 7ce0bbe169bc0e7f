/*
 * Drives the tween coroutines of TweenUtils on a bare node and checks where they leave it. Each
 * test steps the clock by hand with RunFor, Frames or RunToEnd, so positions can be compared at a
 * known moment.
 */
using fast_ui;

namespace Vorl.Tests.Panels;

public class TweenUtilsTests : ClientTest
{
    private static readonly Vector2 Goal = new(100, 0);

    private readonly RectTransform rect;
    private readonly Task task = new(true);

    public TweenUtilsTests() => rect = UINode.Create("node").rt;

    /// <summary>
    /// With the time scale at 0, half a second leaves a one-second tween at 0 in game time but
    /// halfway, at 50, in real time.
    /// </summary>
    [Theory]
    [InlineData(0, false, 100)]
    [InlineData(1, false, 0)]
    [InlineData(1, true, 50)]
    public void OnlyRealTimeRunsWhileTheGameIsPaused_AndNoDurationMeansAtOnce(float duration, bool realTime, float x)
    {
        Clock.TimeScale = 0;
        task.Start(TweenUtils.MovePos(rect, Goal, duration, realTime));
        RunFor(0.5);
        Assert.Equal(x, rect.AnchoredPosition.X, 4f);
    }

    [Theory]
    [InlineData(0.99f)]
    [InlineData(1.5f)]
    public void ACurveThatFallsShortOrOvershootsEndsOnTheGoal(float gain)
    {
        // The comparison is exact, so the tween must set the goal itself at the end and not keep
        // the curve's last value.
        RunToEnd(TweenUtils.MovePos(rect, Goal, 0.3f, func: (t, _, _, _) => t * gain));
        Assert.Equal(Goal, rect.AnchoredPosition);
    }

    [Fact]
    public void ATweenEndsWithItsTarget()
    {
        // A duration of 100 can't run out in three frames, so only the destroyed target can end
        // the task.
        task.Start(TweenUtils.MovePos(rect, Goal, 100));
        EngineObject.Destroy(rect.SceneObject);
        Frames(3);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void PulsesAndShakesLeaveTheObjectAsItWas()
    {
        task.Start(TweenUtils.PlaySin(rect.Transform, 1.2f, 0.4f));
        Frames(6);
        Assert.Equal(1.2f, rect.Transform.LocalScale.X, 0.01f);

        bool goesOn = true;
        // The callback keeps the shake alive; one frame after it turns false the rotation must be
        // back.
        task.Start(TweenUtils.Shake(rect.Transform, 10, 0.2f, () => goesOn));
        Frames(8);
        Assert.Equal(Vector3.One, rect.Transform.LocalScale);
        Assert.InRange(rect.Transform.LocalEulerAngles.Z, 1, 10);
        goesOn = false;
        Frame();
        Assert.Equal((true, Quaternion.Identity), (task.IsDone, rect.Transform.LocalRotation));
    }
}
