/*
 * Plays sources through a mixer on a headless host and judges the samples that come back together
 * with what the sources report. The constructor launches 60 sources on one node, and `Source` is
 * the first of them. `Listen` runs the host for a stretch of time and then reads the same length
 * of sound, so successive calls follow one timeline. `Hum` supplies a one-second tone whose length
 * the timings in the tests are built on.
 */
namespace Vantoria.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly AudioSource[] _sources = [.. Enumerable.Range(0, 60).Select(_ => new AudioSource())];
    private readonly HeadlessHost _host = new() { Mixer = new Mixer { WaitsForClips = true } };

    public MixerTests() => _host.Launch(root => root.Add(new Node("Speakers", _sources)));

    private AudioSource Source => _sources[0];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void What_a_source_reports_is_what_is_heard()
    {
        (Source.Clip, Source.Pitch, Source.Volume) = (new Hum(), 2, 0.5f);
        // Pitch 2 plays the one-second hum in 0.5 s, so with the delay it sounds from 0.2 s to 0.7
        // s. The listens below end at 0.15, 0.45, 0.55, 0.75 and 0.85 s.
        Source.Play(delay: 0.2f);

        Assert.Equal((false, true, 0), (IsAudible(Listen(0.15f)), Source.IsPlaying, Source.OutputLevel));
        Listen(0.3f);
        // Arguments are evaluated left to right, so the level is read after the stretch it is
        // compared with.
        Assert.Equal(Listen(0.1f).Average(MathF.Abs), Source.OutputLevel, tolerance: 0.03);
        Assert.True(Source.OutputLevel > 0.1f);
        Listen(0.2f);
        Assert.Equal((false, false), (IsAudible(Listen(0.1f)), Source.IsPlaying));
    }

    [Theory]
    [InlineData("restart", true)]
    [InlineData("mute", false)]
    [InlineData("switch off", false)]
    [InlineData("lose focus", false)]
    public void Cutting_into_a_sound_never_clicks(string cut, bool goesOn)
    {
        Source.Clip = new Hum();
        Source.Play();
        float[] before = Listen(0.25f);
        Assert.True(Math.Abs(before[^1]) > 0.2f, "the cut must fall where the wave is far from zero");

        // Only the named cut takes effect; for the other cases these lines set the value that lets
        // the sound go on.
        if (cut == "restart") Source.Play();
        Source.Mute = cut == "mute";
        Source.Node.Active = cut != "switch off";
        _host.SetFocus(cut != "lose focus");

        float[] heard = [.. before, .. Listen(0.25f)];
        // Both stretches are joined first, so the step across the cut itself is measured too.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
        Assert.Equal(goesOn, IsAudible(heard[^2000..]));
    }

    [Fact]
    public void A_whole_board_exploding_does_not_clip_and_dies_away_to_silence()
    {
        string[] names = ["explode", "match4", "crate", "orbs-end"];
        var clips = names.Select(name => SoundRecipe.Load(name).MakeClips(name)[0]).ToArray();
        foreach (var (index, source) in _sources.Index())
        {
            (source.Clip, source.Group) = (clips[index % clips.Length], MixerGroup.Board);
            // Integer division starts the sources in three waves of 20, at 0, 0.1 and 0.2 s, with
            // each clip five times in a wave.
            source.Play(delay: index / 20 * 0.1f);
        }

        // The lower bound proves the mix is still loud, the upper one that it stays below full
        // scale at 1.
        Assert.InRange(Listen(4.5f).Max(MathF.Abs), 0.7f, 0.9f);
        Assert.Equal(0, Listen(0.1f).Max(MathF.Abs));
    }

    [Fact]
    public void Falls_silent_only_once_a_sound_has_rung_out_in_the_room()
    {
        var mixer = _host.Mixer!;
        Assert.True(mixer.IsSilent);
        Source.Clip = new Hum();
        Source.Play(delay: 0.5f);
        // A delayed start counts as sound to come, although nothing is heard yet.
        Assert.False(mixer.IsSilent);

        // The hum ends at 1.5 s, and what the room may still give back is waited for.
        Listen(1.6f);
        Assert.False(mixer.IsSilent);
        Listen(3);
        Assert.True(mixer.IsSilent);

        Source.Play();
        Assert.False(mixer.IsSilent);
    }

    [Fact]
    public void With_no_device_a_source_keeps_time_and_synthesises_nothing()
    {
        var clip = new Hum();
        var source = new AudioSource { Clip = clip };
        // The mixer is taken away before a new launch. The two runs then stop at 0.9 s and 1.1 s,
        // on either side of the clip's one-second end.
        _host.Mixer = null;
        _host.Launch(root => root.Add(source));
        source.Play();
        _host.Run(0.9f);
        Assert.True(source.IsPlaying);
        _host.Run(0.2f);
        Assert.Equal((false, false), (source.IsPlaying, clip.WasSynthesized));
    }

    private static bool IsAudible(float[] samples) => samples.Max() > 1e-6f;

    /// <summary>Plays on, and gives what the left ear heard.</summary>
    private float[] Listen(float seconds)
    {
        _host.Run(seconds);
        float[] frames = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        _host.Mixer!.Read(frames);
        // Samples of the channels are interleaved, so each index divisible by the channel count
        // belongs to the left one.
        return [.. frames.Where((_, index) => index % Mixer.Channels == 0)];
    }

    private sealed class Hum() : AudioClip("hum")
    {
        public override float Length => 1;

        public bool WasSynthesized { get; private set; }

        public override float[] Synthesize()
        {
            WasSynthesized = true;
            // Exactly 50 cycles fill the second, so the wave starts at zero and ends next to it.
            return [.. Enumerable.Range(0, SampleRate).Select(i => 0.5f * MathF.Sin(MathF.Tau * 50 * i / SampleRate))];
        }
    }
}
