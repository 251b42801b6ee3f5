/*
 * Checks how a group of clips chooses what to play and how SoundManager hands out its pool of
 * audio sources. The host is launched with a manager in the scene before each test and is never
 * stepped, so a source that has started stays busy. Tests read either the names of the played
 * clips or the sources themselves.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Helpers.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.With(new Node("Sound", new SoundManager()));
    private readonly SoundGroup _group = new(Voice.Say("a"), Voice.Say("b"), Voice.Say("c")) { MixerGroup = MixerGroup.Board };

    private static AudioSource[] Pool => [.. Scene.Root.Descendants<AudioSource>()];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clips_take_turns_from_the_second_and_an_index_wraps()
    {
        // The first call moves on before it plays, giving b, c, a. Index 5 in a group of three is
        // 5 % 3 = 2, the clip c.
        for (int i = 0; i < 3; i++) _group.PlayNext();
        _group.PlaySoundAt(5);
        Assert.Equal(["b", "c", "a", "c"], _host.Sounds);
    }

    [Fact]
    public void The_pool_stands_still_while_sound_is_off_and_then_wraps_onto_its_oldest_source()
    {
        SoundManager.SetSoundEnabled(false);
        _group.PlayRandom();
        Assert.Empty(_host.Sounds);

        // Setting the multiplier also turns sound on again, as no other call does so before the
        // next plays.
        SoundManager.SetGlobalMult(0.5f);
        // The pool has 60 sources and starts with the second, so 59 plays leave just the first one
        // idle. Had the silent PlayRandom taken a source, another would be idle.
        for (int i = 0; i < 59; i++) _group.PlaySoundAt(0);
        Assert.Same(Pool[0], Assert.Single(Pool, source => !source.IsPlaying));

        _group.PlaySoundAt(0);
        // This is play 61, so it takes over Pool[1], the source used longest ago. Volume is 0.8 *
        // 0.5 = 0.4, and the group named in the call wins over the Board set on the SoundGroup.
        _group.PlayNext(volume: 0.8f, pitch: 1.5f, 0, 0, MixerGroup.Voice);
        Assert.Equal(("b", 0.4f, 1.5f, MixerGroup.Voice), (Pool[1].Clip!.Name, Pool[1].Volume, Pool[1].Pitch, Pool[1].Group));
    }
}
