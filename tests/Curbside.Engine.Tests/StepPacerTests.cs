using Curbside.Engine;

namespace Curbside.Engine.Tests;

public class StepPacerTests
{
    [Theory]
    // speed, wall frames of 1/60 s, fixed steps run
    [InlineData(0.5f, 120, 60)]
    [InlineData(0.75f, 120, 90)]
    [InlineData(0.5f, 1, 0)]
    public void A_slowed_game_runs_fixed_steps_in_proportion_to_wall_time(float speed, int frames, int steps)
    {
        var pacer = new StepPacer();
        int run = 0;
        for (int i = 0; i < frames; i++) run += pacer.StepsFor(1f / 60f, speed);
        Assert.Equal(steps, run);
    }

    [Fact]
    public void Full_speed_runs_the_frame_as_it_comes_and_a_long_frame_is_no_burst()
    {
        var pacer = new StepPacer();
        Assert.Equal(-1, pacer.StepsFor(1f / 60f, 1f));
        Assert.Equal(StepPacer.MaxStepsPerFrame, pacer.StepsFor(2f, 0.5f));
        // What the long frame left over is not owed: the next frame runs at most one step more.
        Assert.InRange(pacer.StepsFor(1f / 60f, 0.5f), 0, 1);
    }
}
