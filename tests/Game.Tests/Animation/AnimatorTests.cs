/*
 * Steps moves, shakes, puffs, fades, typed texts, counters and glows frame by frame on a headless
 * host and checks where they end. Each test builds its components, puts them on a host and then
 * starts the animation. Time passes only while the host steps or runs, and Time.Scale set to 0
 * stops game time while real time goes on. Curves are mostly linear, so that expected values can
 * be worked out by hand.
 */
using HUX.EngineHelpers;

namespace Vantoria.Game.Tests;

public sealed class AnimatorTests
{
    private static readonly PuffStyle Plain = new() { InCurve = Curve.Linear, InDuration = 0.1f, OutDuration = 0.1f };

    [Fact]
    public void A_move_never_overshoots_and_ends_straightened_while_an_inactive_one_only_jumps()
    {
        var mover = new Mover { Curve = Curve.Overshoot };
        var node = new Node("Moved", mover).Turned(40).Scaled(3);
        using var host = HeadlessHost.With(node);

        // The run also stops as soon as x passes 2, so an overshoot is caught in the frame where
        // it happens and fails the comparison below.
        var move = mover.SetPosition(new(2, 0), adjustSizing: true)!;
        host.RunUntil(() => !move.IsRunning || node.LocalPosition.X > 2);
        Assert.Equal((new Vector2(2, 0), 0, 1), (node.LocalPosition, node.LocalRotation, node.Scale));

        node.Turned(40).Scaled(3).Inactive();
        // An inactive node gets no routine, hence the null. It takes the new position at once but
        // keeps its rotation of 40 and scale of 3, although adjustSizing is set.
        Assert.Null(mover.SetPosition(new(5, 5), adjustSizing: true));
        Assert.Equal((new Vector2(5, 5), 40, 3), (node.LocalPosition, node.LocalRotation, node.Scale));
    }

    /// <summary>
    /// With a frequency of 0 the steps have no length, and the shake must end at once instead of
    /// looping without time passing. Rest means local zero, not the (1, 1) where the node started.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0f, 0f)]
    public void A_shake_ends_at_rest_even_when_its_steps_have_no_length(float frequency, float seconds)
    {
        var shaker = new Shaker { Frequency = frequency, RotationAmplitude = 20, OffshootCurve = Curve.Decay };
        var node = new Node("Shaken", shaker).At(1, 1);
        using var host = HeadlessHost.With(node);

        var shake = shaker.Shake(1)!;
        host.RunUntil(() => !shake.IsRunning, limit: 2);

        Assert.Equal(seconds, Time.Elapsed, 0.1f);
        Assert.Equal((Vector2.Zero, 0), (node.LocalPosition, node.LocalRotation));
    }

    /// <summary>
    /// The loop count is the number of repeats after the first puff, so 2 gives 3 peaks, and a
    /// negative count never ends. With no durations a cycle takes one frame up and one down, which
    /// makes 1000 peaks in 2000 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-1, 1000)]
    public void A_full_puff_repeats_as_often_as_asked(int loop, int expectedPeaks)
    {
        var puffer = new Puffer(Plain with { InDuration = 0, OutDuration = 0 });
        using var host = HeadlessHost.With(new Node("Puffed", puffer).Scaled(0));

        puffer.PuffFull(0, loop);
        int peaks = 0;
        for (int frame = 0; frame < 2000; frame++)
        {
            host.Step();
            if (puffer.Node.Scale == 1) peaks++;
        }

        Assert.Equal(expectedPeaks, peaks);
        Assert.Equal(loop < 0, puffer.InPuffing);
    }

    [Fact]
    public void A_puff_out_after_a_full_puff_is_refused_but_starting_a_rival_stops_it()
    {
        var (first, rival) = (new Puffer(Plain), new Puffer(Plain));
        rival.StopPuffers.Add(first);
        using var host = HeadlessHost.With(new Node("First", first), new Node("Rival", rival).Scaled(0));

        var endless = first.PuffFull(0, -1);
        // Getting the running routine back is how the refusal shows: the endless puff goes on and
        // no puff out is started.
        Assert.Same(endless, first.PuffOut());

        rival.PuffIn();
        host.Run(1);
        // The rival lists the first puffer in StopPuffers, so its own start ends the endless puff
        // and leaves that node at scale 0.
        Assert.Equal((0, 1, false), (first.Node.Scale, rival.Node.Scale, first.InPuffing));
    }

    [Fact]
    public void A_puffer_holds_in_real_time_and_a_fader_in_game_time()
    {
        var sprite = new SpriteRenderer();
        var (puffer, fader) = (new Puffer(Plain with { MidDelay = 0.5f }), new SpriteFader { Target = sprite, MidDelay = 0.5f });
        using var host = HeadlessHost.With(new Node("Both", sprite, puffer, fader));

        puffer.PuffIn();
        fader.FadeFull();
        host.Run(0.3f);
        Time.Scale = 0;
        // Two seconds pass in real time but none in game time, so the puffer's hold runs out while
        // the fader's stands still.
        host.Run(2);
        Assert.Equal((false, true), (puffer.InPuffing, fader.InFade));

        Time.Scale = 1;
        host.RunUntil(() => !fader.InFade);
        Assert.False(sprite.Enabled);
    }

    /// <summary>
    /// A mark such as ^ becomes a sprite tag but counts as one character, and a visible count of 9
    /// is cut to the three there are. With alpha the whole text stays in the string and the hidden
    /// part follows a zero alpha tag; without it the hidden part is left out.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 2, "ab<alpha=#00><sprite=0>")]
    [InlineData(true, true, false, 1, "<alpha=#00>ab<alpha=#FF><sprite=0>")]
    [InlineData(true, true, true, 9, "ab<sprite=0><alpha=#00>")]
    [InlineData(false, true, true, 2, "b<sprite=0>")]
    public void A_typewriter_hides_what_is_not_typed_yet(bool useAlpha, bool backToFront, bool flip, int visible, string expected)
    {
        var animator = new TextAnimator { Textbox = new("", new(1)), UseAlpha = useAlpha, BackToFront = backToFront };
        Assert.Equal(expected, animator.GetAlphaString("ab^", visible, flip));
    }

    [Fact]
    public void An_erased_text_only_comes_back_by_reanimating()
    {
        var animator = new TextAnimator { Textbox = new("", new(1)), Duration = 0.2f };
        using var host = HeadlessHost.With(animator);

        animator.SetText("a&");
        animator.EraseText();
        // Setting the text it already has must not start the typing again, or the erased text
        // would return.
        animator.SetText("a&");
        host.Run(1);
        Assert.Equal("", animator.Textbox.Text);

        animator.ReanimateCurrentText();
        host.Run(1);
        Assert.Equal("a<sprite=1>", animator.Textbox.Text);
    }

    [Fact]
    public void A_text_with_tags_is_never_typed_and_an_immediate_one_keeps_its_sprite_marks()
    {
        var animator = new TextAnimator { Textbox = new("", new(1)), Duration = 0.2f };
        using var host = HeadlessHost.With(animator);

        // The tags make the text appear whole at once, and its ^ stays a plain character instead
        // of becoming a sprite tag.
        animator.SetText("<b>a</b>^");
        Assert.Equal("<b>a</b>^", animator.Textbox.Text);
        animator.EraseText();
        Assert.Equal("", animator.Textbox.Text);
        animator.ReanimateCurrentText();
        Assert.Equal("<b>a</b>^", animator.Textbox.Text);

        animator.SetText("ab^", immediate: true);
        Assert.Equal("ab^", animator.Textbox.Text);
    }

    [Fact]
    public void A_counter_that_is_interrupted_counts_on_from_where_it_stands()
    {
        var counter = new CounterText
        {
            Textbox = new("", new(1)),
            Duration = 1,
            ChangeCurve = Curve.Linear,
            ReplacementString = "x%",
        };
        using var host = HeadlessHost.With(counter);

        counter.SetCount(100);
        host.RunUntil(() => counter.Textbox.Text == "x50");
        counter.SetCount(60);
        host.Run(0.5f);
        // The second count starts at 50 and takes the full duration again, so half a second later
        // it stands at 50 + 10 * 0.5 = 55.
        Assert.Equal("x55", counter.Textbox.Text);
        host.Run(1);
        Assert.Equal("x60", counter.Textbox.Text);
    }

    [Fact]
    public void A_counter_rounds_its_halves_to_the_even_neighbour_and_ends_on_the_target()
    {
        var counter = new CounterText { Textbox = new("", new(1)), Duration = 0.5f, ChangeCurve = Curve.Linear };
        using var host = HeadlessHost.With(counter);

        counter.SetCount(10);
        List<string> shown = [];
        for (int frame = 0; frame < 5; frame++)
        {
            host.Step(0.125f);
            shown.Add(counter.Textbox.Text);
        }
        // The first step still shows the start. The next ones reach 2.5, 5, 7.5 and 10, and the
        // halves go to the even 2 and 8. Steps of 0.125 are exact in binary, so the halves are
        // exact too.
        Assert.Equal(["0", "2", "5", "8", "10"], shown);
    }

    [Fact]
    public void A_glow_pulses_in_game_time_and_a_gradient_starts_over_after_each_cycle()
    {
        var glow = new SineLightGlow { Frequency = 180, Amplitude = 0.1f };
        var sprite = new SpriteRenderer();
        var changer = new GradientChanger { Sr = sprite, Gradient = new(Color.Black, Color.White), Speed = 0.5f };
        using var host = HeadlessHost.With(new Node("Glowing", glow), new Node("Cycling", sprite, changer));

        host.Run(0.5f - HeadlessHost.FrameTime);
        // At 180 degrees a second the glow is at 90 degrees after half a second, where the sine is
        // 1 and the scale 1 + 0.1.
        Assert.Equal(1.1f, glow.Node.Scale, 0.001f);
        Time.Scale = 0;
        host.Run(1);
        Assert.Equal(1.1f, glow.Node.Scale, 0.001f);

        Time.Scale = 1;
        host.Run(2);
        // The pause adds nothing, so 2.5 seconds of game time at speed 0.5 make 1.25 cycles, a
        // quarter of the way from black to white.
        Assert.Equal(0.25f, sprite.Color.R, 0.01f);
    }

    /// <summary>
    /// 450 and -270 both wrap to 90. Adding 360 to -0.00001 in single precision rounds to 360
    /// itself, so the wrapping must also cope with a full turn.
    /// </summary>
    [Theory]
    [InlineData(450, 1)]
    [InlineData(-270, 1)]
    [InlineData(0.05f, 0)]
    [InlineData(-0.00001f, 0)]
    public void The_sine_table_wraps_both_ways(float degrees, float sine) =>
        Assert.Equal(sine, SineLookupTable.GetSineValue(degrees), 0.002f);
}
