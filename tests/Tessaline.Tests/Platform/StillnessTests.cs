/*
 * Checks how a game works out when its next frame is due, and how time spent asleep is handed back
 * through Rest. Board builds a canvas with a Timers component and a button, then runs a few frames
 * so that nothing is pending. The tests add timers, delayed calls, tweens or input, and read
 * NextFrameDue, Wakers and the timers' own fields. One test lets the host itself sleep; the others
 * call Rest directly or step frame by frame.
 */
using Tessaline.Platform;
using static Tessaline.Tests.InterfaceFixture;

namespace Tessaline.Tests;

/// <summary>When the game says it next needs a frame, and what a sleep hands back to it as a rest.</summary>
public class StillnessTests
{
    /// <summary>A lock-out that counts down each frame, as a guided stage's does, and a timer that acts when it
    /// runs out, declared as every such component must be.</summary>
    sealed class Timers : Component, IAnimating
    {
        /// <summary>
        /// Runs on below zero and is not part of NextStepIn, so it does not wake the game. A
        /// negative value means the button is free.
        /// </summary>
        public float Lock;
        /// <summary>
        /// Infinity means that nothing is due, and subtracting frame time from it leaves it
        /// infinite.
        /// </summary>
        public float ActIn = float.PositiveInfinity;
        public int Acted;

        public float NextStepIn => ActIn;

        protected override void OnUpdate()
        {
            Lock -= Game.Time.DeltaTime;
            ActIn -= Game.Time.DeltaTime;
            if (ActIn > 0) return;
            // Disarmed again before counting, so each setting of ActIn acts once.
            ActIn = float.PositiveInfinity;
            Acted++;
        }
    }

    static (HeadlessHost Host, Timers Timers, GameObject Button) Board(bool sleepsWhenStill = false)
    {
        Timers timers = null!;
        GameObject button = null!;
        var host = Start(game =>
        {
            var canvas = Canvas(game);
            timers = canvas.AddComponent<Timers>();
            button = Element(canvas, "Button", Vec2.Zero, new Vec2(200, 200));
            var b = button.AddComponent<Button>();
            b.OnClick(() =>
            {
                // A click counts 100 and the timer 1, so the total tells which of them acted.
                if (timers.Lock <= 0) timers.Acted += 100;
            });
        }, sleepsWhenStill);
        // Lets the first frames pass, so that callers receive a board which is already still.
        host.Step(3);
        return (host, timers, button);
    }

    [Fact]
    public void A_still_game_names_what_is_due_and_anything_moving_or_waiting_for_a_frame_keeps_it_awake()
    {
        var (host, timers, _) = Board();
        using var _ = host;
        var game = host.Game;
        Assert.Equal(Stillness.Never, game.NextFrameDue);

        game.Scheduler.Invoke(timers, "later", 2, () => { });
        Assert.Equal(2, game.NextFrameDue, 3);
        timers.ActIn = 0.5f;
        // The nearest deadline wins: 0.5 seconds, ahead of the call due in 2.
        Assert.Equal(0.5f, game.NextFrameDue, 3);
        Assert.Contains(game.Wakers(), w => w.What.StartsWith("the delayed call 'later' of Timers") && w.DueIn == 2);

        var tween = game.Tweens.Float(timers, 0, 1, 1, _ => { });
        // A running tween needs every frame, so the wait drops to zero whatever else is due.
        Assert.Equal(0, game.NextFrameDue);
        Assert.Contains(game.Wakers(), w => w.What == "a tween of Timers on Canvas" && w.DueIn == 0);
        tween.Kill();
        game.Back();
        Assert.Equal(0, game.NextFrameDue);
        host.Step();
        // The frame that pressed the back key changed something: one more frame follows before the game sleeps.
        Assert.Equal(0, game.NextFrameDue);
        host.Step();
        // The two steps since ActIn was set have each taken one frame time off the 0.5 seconds.
        Assert.Equal(0.5f - 2 * host.FrameTime, game.NextFrameDue, 3);
    }

    [Fact]
    public void A_rest_counts_down_every_timer_but_stops_short_of_what_is_due_so_that_runs_in_a_frame()
    {
        var (host, timers, _) = Board();
        using var _ = host;
        var game = host.Game;
        int calls = 0;
        timers.Lock = 3.5f;
        timers.ActIn = 3;
        game.Scheduler.Invoke(timers, "call", 4, () => calls++);

        // Ten seconds are offered, but the rest ends just short of the timer at 3. That leaves the
        // lock at about 3.5 - 3 = 0.5 and the timer to run out in a real frame.
        game.Rest(10);
        Assert.Equal(0, timers.Acted);
        Assert.Equal(0.5f, timers.Lock, 2);
        Assert.InRange(game.NextFrameDue, 0, 0.002f);
        host.Step();
        Assert.Equal(1, timers.Acted);

        // The delayed call is due a second later; a rest to it and the frame after run it once.
        game.Rest(10);
        host.Step();
        Assert.Equal(1, calls);
        Assert.True(timers.Lock < 0);
    }

    [Fact]
    public void A_rest_takes_no_input_and_a_game_that_is_not_still_takes_no_rest()
    {
        var (host, timers, button) = Board();
        using var _ = host;
        var game = host.Game;
        timers.Lock = 1;
        var centre = HeadlessHost.CenterOf(button);
        // Reported but not yet taken: only a frame turns these into a held pointer or a pressed
        // key, and a rest is not a frame.
        game.Pointer.Report(centre, true);
        game.Keyboard.Report(Key.Enter);
        game.Rest(2);
        Assert.False(game.Pointer.Held);
        Assert.False(game.Keyboard.PressedThisFrame(Key.Enter));
        // The press waits for the frame after the rest, which finds the lock run down.
        Assert.True(timers.Lock < 0);

        game.Tweens.Float(timers, 0, 1, 1, _ => { });
        float locked = timers.Lock = 1;
        game.Rest(2);
        // The tween keeps the game awake, so the rest is refused whole and the lock is exactly as
        // it was set.
        Assert.Equal(locked, timers.Lock);
    }

    [Fact]
    public void A_press_while_the_game_sleeps_is_taken_in_the_next_frame_and_finds_the_time_slept_counted()
    {
        var (host, timers, button) = Board(sleepsWhenStill: true);
        using var _ = host;
        timers.Lock = 2;
        long frames = host.FramesRun;
        host.StepSeconds(3);
        // A still game sleeps through all three seconds without running a frame.
        Assert.Equal(frames, host.FramesRun);

        host.PointerDown(HeadlessHost.CenterOf(button));
        Assert.Equal(frames + 1, host.FramesRun);
        Assert.True(host.Game.Pointer.PressedThisFrame);
        host.PointerUp();
        // The lock of 2 seconds has run out during the 3 slept, so the click counts, and exactly
        // once.
        Assert.Equal(100, timers.Acted);
    }

    [Fact]
    public void With_reduced_motion_an_ambient_tween_holds_the_middle_of_its_range_and_keeps_no_frame_awake()
    {
        var (host, timers, _) = Board();
        using var _ = host;
        var game = host.Game;
        // Outside the tween's range of 0 to 1, so the value 0.5 below can only come from the
        // tween.
        float shown = -1;
        // Loops without end, so unless it is held still it would keep the game awake for good.
        game.Tweens.Float(timers, 0, 1, 0.4f, v => shown = v).SetLoops(-1, LoopType.PingPong).SetAmbient();
        Assert.Contains(game.Wakers(), w => w.IsAmbient);
        game.ReduceMotion = true;
        host.Step(2);
        Assert.Equal(0.5f, shown);
        host.Step();
        Assert.Equal(Stillness.Never, game.NextFrameDue);
        game.ReduceMotion = false;
        host.Step();
        // With motion allowed again, one frame is enough to move the tween off its middle.
        Assert.NotEqual(0.5f, shown);
    }
}
