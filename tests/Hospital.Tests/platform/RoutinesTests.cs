/*
 * Checks the scheduler that runs iterator methods as routines, and the SmoothDamp easing step.
 * Start runs a body to its first yield, after which each Update call stands for one frame and
 * resumes the routines that are due. The routine list is static, so the constructor and Dispose
 * both clear it, to keep routines from leaking between tests.
 */
using System.Collections;

namespace Hospital.Tests;

public class RoutinesTests : IDisposable
{
    public RoutinesTests() => Routines.Clear();
    public void Dispose() => Routines.Clear();

    /// <summary>
    /// Never ends by itself; it adds 1, 2, 3 and so on, one number after each wait, so the list
    /// length is the count of completed waits.
    /// </summary>
    private static IEnumerator Ticker(List<int> ticks, float seconds)
    {
        for (int i = 1; ; i++)
        {
            yield return Wait.Seconds(seconds);
            ticks.Add(i);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void A_timed_wait_keeps_its_average_length_at_any_frame_rate(float frame)
    {
        var ticks = new List<int>();
        Routines.Start(this, Ticker(ticks, 0.34f));
        // The frames add up to about 34 s, or 136 frames of 0.25 s. If each wait began afresh at
        // the frame that ended the last, 0.34 s would take two such frames and give 68 ticks, so
        // the time left over must carry into the next wait.
        int frames = (int)Math.Round(34.0 / frame);
        for (int i = 0; i < frames; i++) Routines.Update(frame);
        // 34 s of frames hold exactly 100 days of 0.34 s, give or take the last frame.
        Assert.InRange(ticks.Count, 99, 100);
    }

    [Fact]
    public void A_long_frame_covers_several_short_waits()
    {
        var ticks = new List<int>();
        Routines.Start(this, Ticker(ticks, 0.34f));
        // One second holds two waits of 0.34 s and leaves 0.32 s. The next 0.03 s brings that to
        // 0.35 s, enough for the third.
        Routines.Update(1.0f);
        Assert.Equal(new[] { 1, 2 }, ticks);
        Routines.Update(0.03f);
        Assert.Equal(3, ticks.Count); // 1.03 s ≥ 3 × 0.34 s
    }

    [Fact]
    public void Null_waits_one_frame_and_start_runs_to_the_first_yield()
    {
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add("a");
            yield return null;
            steps.Add("b");
            yield return null;
            steps.Add("c");
        }
        var handle = Routines.Start(this, Body());
        // The first step has run before any Update, so code that calls Start can rely on it having
        // happened.
        Assert.Equal(new[] { "a" }, steps);
        Routines.Update(0.016f);
        Assert.Equal(new[] { "a", "b" }, steps);
        Routines.Update(0.016f);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_even_when_stopped_from_inside()
    {
        var ticks = new List<int>();
        // The body captures this variable, not its value at that moment. It is assigned only when
        // Start returns, which works because the body yields before it uses it.
        RoutineHandle? self = null;
        IEnumerator Body()
        {
            yield return Wait.Seconds(0.1f);
            ticks.Add(1);
            Routines.Stop(self);
            yield return Wait.Seconds(0.1f);
            ticks.Add(2);
        }
        var outside = Routines.Start(this, Ticker(ticks, 0.1f));
        Routines.Stop(outside);
        self = Routines.Start(this, Body());
        for (int i = 0; i < 10; i++) Routines.Update(0.1f);
        // The 1 comes from the body before it stops itself. The ticker was stopped before the
        // first Update, so it adds nothing.
        Assert.Equal(new[] { 1 }, ticks);
        Assert.Equal(0, Routines.Count);
    }

    [Fact]
    public void An_error_inside_a_routine_ends_it_and_reaches_the_caller()
    {
        // The yield before the throw lets Start return a handle, so the error appears in Update.
        IEnumerator Body()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var handle = Routines.Start(this, Body());
        Assert.Throws<InvalidOperationException>(() => Routines.Update(0.016f));
        Assert.False(handle.IsRunning);
        // This second call must not throw: the failed routine is already gone and cannot disturb
        // later frames.
        Routines.Update(0.016f);
    }

    /// <summary>
    /// The velocity is passed by reference and has to live from step to step, or each frame would
    /// start from rest. The limit of 1000 frames keeps a value that never settles from hanging the
    /// test.
    /// </summary>
    [Fact]
    public void SmoothDamp_reaches_the_target_without_overshooting()
    {
        float value = 0.6f, velocity = 0f;
        int frames = 0;
        while (Math.Abs(value - 1f) >= 0.01f && frames < 1000)
        {
            value = SmoothDamp.Step(value, 1f, ref velocity, 0.1f, 1f / 60f);
            Assert.True(value <= 1f);
            frames++;
        }
        Assert.InRange(frames, 10, 60); // about a third of a second at 60 frames per second
    }
}
