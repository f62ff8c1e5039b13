/*
 * Checks that pausing the application stops game time and fixed steps while unscaled time goes on.
 * Readings taken before the pause are compared with those during and after it, and Counter's
 * FixedUpdate calls show whether physics steps.
 */
namespace Zandrivel.Engine.Tests.Core;

public class ApplicationPauseTests
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void Game_time_and_physics_stand_still_while_the_application_is_paused_and_unscaled_time_goes_on()
    {
        using var host = TestHost.Create();
        var counter = new GameObject("counter").AddComponent<Counter>();
        host.StepSeconds(1f, 0.05f);
        var (time, unscaled, steps) = (host.Time.Time, host.Time.UnscaledTime, counter.Steps);

        host.Application.Pause(true);
        host.StepSeconds(2f, 0.05f);
        Assert.Equal((time, steps, 0f), (host.Time.Time, counter.Steps, host.Time.DeltaTime));
        Assert.Equal(unscaled + 2f, host.Time.UnscaledTime, 3);
        // The pause leaves the time scale at 1, so it is separate from that setting and resuming
        // has no scale to restore.
        Assert.Equal(1f, host.Time.TimeScale);

        host.Application.Pause(false);
        host.StepSeconds(1f, 0.05f);
        Assert.Equal(time + 1f, host.Time.Time, 3);
        Assert.True(counter.Steps > steps);
    }
}
