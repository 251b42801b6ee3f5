/*
 * Plays two states of an Animator in a headless host and checks the value and the event they
 * drive.
 */
namespace Vantoria.Engine.Tests;

public class AnimatorTests
{
    [Fact]
    public void A_state_fires_its_events_once_and_the_next_one_eases_what_it_left_back_to_rest()
    {
        var (height, bangs) = (0f, 0);
        var animator = new Animator(
            new("Jump", 1, (new AnimatedValue(value => height = value), Curve.Linear)) { Events = [(0.5f, () => bangs++)] },
            new("Stand", 1));
        using var host = HeadlessHost.With(animator);

        animator.Play("Jump");
        host.Run(2);
        Assert.Equal((1, 1, false), (height, bangs, animator.IsPlaying));

        animator.Play("Stand");
        host.Step();
        // One step into Stand the height has left 1 but not reached 0, so it is eased, not reset.
        Assert.InRange(height, 0.5f, 0.99f);
        host.Run(0.5f);
        Assert.Equal(0, height);
    }
}
