/*
 * Steps a Tweener by hand with chosen times and checks the values its tweens pass to their
 * setters, along with their callbacks, counts and allocations. Nothing moves until Update is
 * called, so the expected value follows from the sum of the steps, the easing and any delay or
 * loops. Tests that check values on the way mostly choose linear easing and binary fractions such
 * as 0.25, which keeps the float results exact. Most tests share the _tweener field, and the one
 * about faults makes its own to collect them.
 */
using Tessaline.Platform;

namespace Tessaline.Tests.Platform;

public sealed class TweenTests
{
    /// <summary>
    /// A fault in a callback goes to this handler and fails the test. xUnit makes a new instance
    /// per test, so no tween carries over to the next one.
    /// </summary>
    readonly Tweener _tweener = new(fault => Assert.Fail(fault.ToString()));

    [Fact]
    public void A_tween_whose_callback_throws_is_stopped_alone_and_its_fault_reported_once()
    {
        var faults = new List<Exception>();
        var tweener = new Tweener(faults.Add);
        float other = 0;
        var badSetter = tweener.Float(null, 0, 1, 1, _ => throw new InvalidOperationException("setter"));
        var badUpdate = tweener.Float(null, 0, 1, 1, _ => { }).OnUpdate(_ => throw new InvalidOperationException("update"));
        var badEnd = tweener.Float(null, 0, 1, 0.1f, _ => { }).OnComplete(() => throw new InvalidOperationException("end"));
        tweener.Float(null, 0, 1, 1, v => other = v).SetEase(EaseType.Linear);

        // The setter and update faults come in the first step, and so does the end fault, since
        // 0.25 s is past its 0.1 s. The other two steps would report them again if the tweens had
        // not been stopped.
        for (int i = 0; i < 3; i++) tweener.Update(0.25f);

        // The healthy tween comes last in the list and still gets all three steps of 0.25 s.
        Assert.Equal(0.75f, other);
        Assert.Equal(["setter", "update", "end"], faults.Select(f => f.Message));
        Assert.False(badSetter.IsPlaying || badUpdate.IsPlaying || badEnd.IsPlaying);
        Assert.Equal(1, tweener.Count);
    }

    [Fact]
    public void EveryValueKindInterpolatesComponentWise()
    {
        Vec2 v2 = default;
        Vec3 v3 = default;
        Color colour = default;
        var a = _tweener.Vec2(null, new Vec2(0, 10), new Vec2(4, -10), 1, v => v2 = v).SetEase(EaseType.Linear);
        var b = _tweener.Vec3(null, new Vec3(0, 0, 8), new Vec3(4, 8, 0), 1, v => v3 = v).SetEase(EaseType.Linear);
        var c = _tweener.Color(null, Color.Black, new Color(1, 0.5f, 0, 0), 1, v => colour = v).SetEase(EaseType.Linear);

        _tweener.Update(0.25f);

        // A quarter of the way: 0 + 4 * 0.25 = 1 and 10 - 20 * 0.25 = 5. For the colour, alpha
        // goes from 1 to 0 and so stands at 0.75.
        Assert.Equal(new Vec2(1, 5), v2);
        Assert.Equal(new Vec3(1, 2, 6), v3);
        Assert.Equal(new Color(0.25f, 0.125f, 0, 0.75f), colour);
        Assert.Equal(v2, a.Vec2Value);
        Assert.Equal(v3, b.Vec3Value);
        Assert.Equal(colour, c.ColorValue);
    }

    [Fact]
    public void DefaultsAreOneSecondOutExpo()
    {
        float value = -1;
        var tween = _tweener.Float(null, 0, 10, Tweener.DefaultDuration, v => value = v);

        _tweener.Update(0.5f);

        // Half-way, OutExpo gives 1 - 2^(-10 * 0.5) = 0.96875, times 10. A default duration other
        // than 1 s would put 0.5 s at another point of the curve.
        Assert.Equal(9.6875f, value, 4);
        Assert.Equal(value, tween.FloatValue);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void LastStepSetsTheExactEndValueAndCompletesOnce()
    {
        // 1 + (1e-8 - 1) * 1 rounds to 0 in floats: only an assigned end value lands on 1e-8.
        var values = new List<float>();
        int completed = 0, updates = 0;
        var tween = _tweener.Float(null, 1, 1e-8f, 1, values.Add)
            .SetEase(EaseType.OutBounce).OnUpdate(_ => updates++).OnComplete(() => completed++);

        // The steps reach 0.3, 0.6, 0.9 and 1.2 s, so the fourth one completes the tween and the
        // last two must call nothing.
        for (int i = 0; i < 6; i++) _tweener.Update(0.3f);

        Assert.Equal(4, values.Count);
        Assert.Equal(1e-8f, values[^1]);
        Assert.Equal(1e-8f, tween.FloatValue);
        Assert.Equal(4, updates);
        Assert.Equal(1, completed);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, _tweener.Count);
    }

    [Fact]
    public void DelayRunsFirstAndItsLeftoverCarriesIntoTheTween()
    {
        var values = new List<float>();
        _tweener.Float(null, 0, 10, 1, values.Add).SetEase(EaseType.Linear).SetDelay(0.5f);

        _tweener.Update(0.25f);
        Assert.Empty(values);

        // 0.75 s have passed in all. The delay takes 0.5 s, and the other 0.25 s moves the value
        // to 2.5 in the same step.
        _tweener.Update(0.5f);
        Assert.Equal([2.5f], values);
    }

    // Steps of 0.625 s over a 1 s linear tween from 0 to 1; values after each step, and the step on which
    // OnComplete ran (0: never). Restart and ping-pong give different values at the same times.
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 0.625f, 0.625f, 0.625f, 0.625f, 0.625f }, new[] { 0.625f, 0.25f, 0.875f, 0.5f, 1f }, 5)]
    [InlineData(LoopType.PingPong, 3, new[] { 0.625f, 0.625f, 0.625f, 0.625f, 0.625f }, new[] { 0.625f, 0.75f, 0.125f, 0.5f, 1f }, 5)]
    [InlineData(LoopType.PingPong, 2, new[] { 0.625f, 0.625f, 0.625f, 0.625f }, new[] { 0.625f, 0.75f, 0.125f, 0f }, 4)]
    [InlineData(LoopType.Restart, 1, new[] { 0.625f, 0.625f }, new[] { 0.625f, 1f }, 2)]
    [InlineData(LoopType.None, 5, new[] { 0.625f, 0.625f }, new[] { 0.625f, 1f }, 2)]
    [InlineData(LoopType.Restart, 3, new[] { 2.25f, 5f }, new[] { 0.25f, 1f }, 2)]
    [InlineData(LoopType.PingPong, 4, new[] { 1.25f, 1f, 5f }, new[] { 0.75f, 0.25f, 0f }, 3)]
    [InlineData(LoopType.PingPong, -1, new[] { 1001.25f, 0.5f }, new[] { 0.75f, 0.25f }, 0)]
    public void LoopsCountTotalPlaysAndCarryTimeAcrossBoundaries(LoopType type, int count, float[] steps, float[] expected, int completesOnStep)
    {
        float value = -1;
        int completed = 0;
        var tween = _tweener.Float(null, 0, 1, 1, v => value = v)
            .SetEase(EaseType.Linear).SetLoops(count, type).OnComplete(() => completed++);

        // For three ping-pong plays, 1.25 s is 0.25 into the second play, which runs backwards,
        // hence 0.75. The value rests where the last play ends: 1 after three plays, 0 after two.
        // One step may span many plays, as 1001.25 s does, and a count of -1 never completes. With
        // LoopType.None the count of 5 has no effect.
        for (int i = 0; i < steps.Length; i++)
        {
            _tweener.Update(steps[i]);
            Assert.Equal(expected[i], value, 5);
            // Stays true for later steps, so completed has to remain at 1 and not rise again.
            bool done = completesOnStep != 0 && i + 1 >= completesOnStep;
            Assert.Equal(done ? 1 : 0, completed);
            Assert.Equal(!done, tween.IsPlaying);
        }
    }

    [Fact]
    public void SpeedBasedDurationIsDistanceOverSpeedFixedAfterTheDelay()
    {
        Vec2 value = default;
        int completed = 0;
        var tween = _tweener.Vec2(null, Vec2.Zero, new Vec2(120, 160), 100, v => value = v)
            .SetEase(EaseType.Linear).SetSpeedBased().SetDelay(0.5f).OnComplete(() => completed++);

        _tweener.Update(1.5f);
        // From (0, 0) to (120, 160) is a distance of 200, which takes 2 s at a speed of 100. Of
        // the 1.5 s, 0.5 go to the delay, so the tween is 1 s in, half-way.
        Assert.Equal(2f, tween.Duration);
        Assert.Equal(new Vec2(60, 80), value);

        _tweener.Update(1f);
        Assert.Equal(new Vec2(120, 160), value);
        Assert.Equal(1, completed);
    }

    // Includes the cases that would otherwise divide by zero or spin forever: an endless loop of zero length,
    // a zero speed, and a negative duration.
    [Theory]
    [InlineData(0f, false, 0f, 1)]
    [InlineData(0f, false, 0f, -1)]
    [InlineData(-2f, false, 0f, 1)]
    [InlineData(100f, true, 5f, 1)]
    [InlineData(0f, true, 0f, 1)]
    public void ZeroLengthTweensCompleteOnTheirFirstUpdate(float duration, bool speedBased, float from, int loops)
    {
        var values = new List<float>();
        int completed = 0;
        var tween = _tweener.Float(null, from, 5, duration, values.Add)
            .SetLoops(loops, LoopType.Restart).OnComplete(() => completed++);
        // The duration argument now counts as a speed. 100 from 5 to 5 has no distance to cover,
        // and a speed of 0 gives no length to divide by; both end like a duration of 0.
        if (speedBased) tween.SetSpeedBased();

        // Even a step of no time completes the tween, with a single setter call that gets the end
        // value.
        _tweener.Update(0);

        Assert.Equal([5f], values);
        Assert.Equal(1, completed);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void KillAllStopsOnlyThatOwnersTweensWithoutCompleting()
    {
        object board = new(), menu = new();
        int boardCalls = 0, otherCalls = 0, completed = 0;
        _tweener.Float(board, 0, 1, 1, _ => boardCalls++).OnComplete(() => completed++);
        _tweener.Vec2(board, Vec2.Zero, Vec2.One, 1, _ => boardCalls++).OnComplete(() => completed++);
        _tweener.Float(menu, 0, 1, 1, _ => otherCalls++);
        _tweener.Float(null, 0, 1, 1, _ => otherCalls++);
        _tweener.Update(0.1f);

        // KillAll returns how many tweens it stopped. The count drops at once, and a second call
        // finds none left.
        Assert.Equal(2, _tweener.KillAll(board));
        Assert.Equal(2, _tweener.Count);
        Assert.Equal(0, _tweener.KillAll(board));

        // Long enough to finish whatever still runs: the menu tween and the one without an owner
        // get one more call each, making 4, while the board stays at 2.
        _tweener.Update(5f);
        Assert.Equal(2, boardCalls);
        Assert.Equal(4, otherCalls);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void KillingTheOwnerFromItsOwnCallbackStopsItsTweensAtOnce()
    {
        // The first tween kills its owner's tweens on its final step: it must not complete, and the
        // second tween, later in the same Update, must not get its setter call.
        object piece = new();
        int completed = 0, steps = 0;
        var laterValues = new List<float>();
        var first = _tweener.Float(piece, 0, 1, 0.5f, _ => { })
            .OnUpdate(_ => { if (++steps == 2) _tweener.KillAll(piece); })
            .OnComplete(() => completed++);
        _tweener.Float(piece, 0, 1, 1, laterValues.Add);

        _tweener.Update(0.25f);
        _tweener.Update(0.25f);
        _tweener.Update(0.25f);

        // The single value comes from the first step. In the second step the kill comes before
        // this tween's turn, and the third step finds nothing to run.
        Assert.Single(laterValues);
        Assert.Equal(0, completed);
        Assert.False(first.IsPlaying);
        Assert.Equal(0, _tweener.Count);
    }

    [Fact]
    public void TweensCreatedInACallbackStartOnTheNextUpdate()
    {
        var chained = new List<float>();
        _tweener.Float(null, 0, 1, 0.5f, _ => { })
            .OnComplete(() => _tweener.Float(null, 10, 20, 1, chained.Add).SetEase(EaseType.Linear));

        _tweener.Update(0.5f);
        Assert.Empty(chained);
        // The finished tween is already gone, so the one counted is the tween made in its
        // callback.
        Assert.Equal(1, _tweener.Count);

        _tweener.Update(0.5f);
        // Half of 1 s from 10 to 20. Had the new tween also received the step that created it, it
        // would have reached 20 by now.
        Assert.Equal([15f], chained);
    }

    // With tweens running the setters are allocated up front; stepping them must not box values or
    // allocate closures either.
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void UpdateAllocatesNothing(int running)
    {
        float sink = 0;
        _tweener.Float(null, 0, 1, 0.1f, v => sink = v);
        for (int i = 0; i < running; i++)
        {
            _tweener.Vec3(i, Vec3.Zero, Vec3.One, 0.5f, v => sink = v.X).SetLoops(-1, LoopType.PingPong).OnUpdate(_ => sink++);
            _tweener.Color(i, Color.Black, Color.White, 0.5f, c => sink = c.A).SetLoops(-1, LoopType.Restart).SetEase(EaseType.InOutBounce);
        }
        // About 16.7 s pass here, so the short tween ends and the looping ones turn over many
        // times before measuring begins. The count of two per pass confirms that only the loops
        // remain.
        for (int i = 0; i < 1000; i++) _tweener.Update(1 / 60f);
        Assert.Equal(running * 2, _tweener.Count);

        // The counter is kept per thread and only grows, so the difference is what the loop
        // allocated, undisturbed by tests on other threads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5000; i++) _tweener.Update(1 / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
