/*
 * Checks easing curves as plain functions of elapsed time and duration, then the tweens that apply
 * such curves to a scene node or to the game's time scale. Tweens are enumerators that advance
 * only when stepped, so tests drive them through RunToEnd, a Task with RunFor, or MoveNext
 * directly. The constructor builds the node that the movement, pulse and lost-target tests act on.
 */
using easing;

namespace Vorl.Tests.Tweens;

public sealed class TweenTests : ClientTest
{
    private readonly RectTransform node;

    public TweenTests()
    {
        node = new SceneObject("node").AddComponent<RectTransform>();
    }

    [Fact]
    public void Every_curve_runs_from_0_to_1_and_its_out_form_mirrors_its_in_form()
    {
        foreach (EaseType type in Enum.GetValues<EaseType>())
        {
            Assert.Equal(0, EaseUtils.GetRate(-1, 2, type), 1e-5);
            // Time past the duration is held at the end value; Expo_In stops at 0.999, which the
            // looser 2e-3 tolerance below also absorbs.
            Assert.Equal(type == EaseType.Expo_In ? 0.999 : 1, EaseUtils.GetRate(3, 2, type), 1e-5);
            Assert.Equal(1, EaseUtils.GetRate(0, 0, type));
            // Relies on each _In member sitting directly before its _Out in the enum; names ending
            // in _InOut match neither suffix and mirror themselves.
            EaseType mirror = type.ToString().EndsWith("_In") ? type + 1 : type.ToString().EndsWith("_Out") ? type - 1 : type;
            Assert.Equal(1 - EaseUtils.GetRate(0.3f, 1, type), EaseUtils.GetRate(0.7f, 1, mirror), 2e-3);
        }
    }

    [Theory]
    [InlineData(EaseType.Quad_In, 0.25f)]
    [InlineData(EaseType.Cubic_In, 0.125f)]
    [InlineData(EaseType.Quart_In, 0.0625f)]
    [InlineData(EaseType.Strong_In, 0.03125f)]
    [InlineData(EaseType.Sine_Out, 0.70711f)]
    [InlineData(EaseType.Circ_Out, 0.86603f)]
    [InlineData(EaseType.Expo_Out, 0.96875f)]
    [InlineData(EaseType.Back_In, -0.0877f)]
    [InlineData(EaseType.Bounce_Out, 0.765625f)]
    public void Half_way(EaseType type, float rate) => Assert.Equal(rate, EaseUtils.GetRate(1, 2, type), 1e-4);

    /// <summary>
    /// Back_Out overshoots, first reaching 1 about 0.37 of the way through, so its one-second move
    /// ends early.
    /// </summary>
    [Theory]
    [InlineData(EaseType.None, 1)]
    [InlineData(EaseType.Expo_In, 1)]
    [InlineData(EaseType.Back_Out, 0.38f)]
    public void A_move_ends_on_its_destination_by_its_duration_or_when_its_curve_gets_there(EaseType type, float seconds)
    {
        var move = TweenUtils0.MovePos(node, new Vector2(100, 0), 1, false, EaseUtils.GetEaseFunc(type));
        // Two idle seconds before the first step show that the duration counts from there, not
        // from creation.
        RunFor(2);
        float start = Clock.Time;

        RunToEnd(move);

        Assert.Equal(100, node.AnchoredPosition.X);
        Assert.InRange(Clock.Time - start, seconds, seconds + 0.11f);
    }

    [Fact]
    public void A_stopped_pulse_restores_the_scale()
    {
        var task = new Task(true);
        task.Start(TweenUtils0.PlaySin(node.Transform, 2, 1));
        RunFor(0.5);
        Assert.Equal(2, node.Transform.LocalScale.X, 0.05);

        // No frame runs before the assert, so Stop itself must restore the scale.
        task.Stop();
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
    }

    [Fact]
    public void A_lost_target_ends_a_rotation_quietly_and_a_scaling_with_an_error()
    {
        var rotation = TweenUtils0.RotateZ(node.Transform, 0, 90, 1);
        var scaling = TweenUtils0.Scale(node.Transform, Vector2.Zero, Vector2.One, 1);
        EngineObject.DestroyNow(node.SceneObject);

        Assert.False(rotation.MoveNext());
        Assert.Throws<InvalidOperationException>(() => scaling.MoveNext());
    }

    [Fact]
    public void Slowing_the_game_to_a_halt_still_finishes()
    {
        // Progress tied to scaled time would stall as the scale nears 0.
        RunToEnd(TweenUtils0.ChangeTimeScale(0, 0.5f, null));

        Assert.Equal(0, Clock.TimeScale);
    }
}
