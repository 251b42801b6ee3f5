/*
 * Collects sound requests as flags and plays them once a frame, so that many cells breaking
 * together make one sound. The static Play methods find the manager in the scene and only raise a
 * flag; OnFrame then goes through Sounds, and each raised flag is lowered and played with its
 * haptic, if it has one. A request made after this component's OnFrame has run waits for the next
 * frame.
 */
using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>Plays each of the board's sounds at most once a frame, however many cells ask for it.</summary>
public sealed class Match3SoundManager : Component, IPerFrame
{
    private readonly Match3Sound _match3 = new("match3", HapticType.Light);
    private readonly Match3Sound _match4 = new("match4", HapticType.Heavy);
    /// <summary>
    /// No haptic is named, so this one is only heard; gravel and ice are the same.
    /// </summary>
    private readonly Match3Sound _land = new("land");
    private readonly Match3Sound _explodeT = new("explode", HapticType.Rigid);
    private readonly Match3Sound _createPowerupSmall = new("powerup-small", HapticType.Medium);
    private readonly Match3Sound _createPowerupBig = new("powerup-big", HapticType.Double);
    private readonly Match3Sound _woodCrate = new("crate", HapticType.Light);
    private readonly Match3Sound _gravel = new("gravel");
    private readonly Match3Sound _machineCrank = new("machine", HapticType.Soft);
    private readonly Match3Sound _vaseShatter = new("vase", HapticType.Light);
    private readonly Match3Sound _iceShatter = new("ice");

    private static Match3SoundManager Main => Scene.Get<Match3SoundManager>();

    /// <summary>
    /// Built on first use and then kept, because an instance initializer cannot read the other
    /// instance fields. A new sound must be listed here as well: OnFrame reads only this array, so
    /// one left out would raise its flag and stay silent.
    /// </summary>
    private Match3Sound[] Sounds => field ??=
    [
        _match3, _match4, _land, _explodeT, _createPowerupSmall, _createPowerupBig,
        _woodCrate, _gravel, _machineCrank, _vaseShatter, _iceShatter,
    ];

    /// <summary>
    /// Setting a flag that is already up changes nothing, so 12 requests within a frame still give
    /// one sound.
    /// </summary>
    public static void PlayMatch3Sound() => Main._match3.ShouldPlay = true;

    public static void PlayMatch4Sound() => Main._match4.ShouldPlay = true;

    public static void PlayLandSound() => Main._land.ShouldPlay = true;

    public static void PlayExplodeSound() => Main._explodeT.ShouldPlay = true;

    public static void PlayCreatePowerupSmallSound() => Main._createPowerupSmall.ShouldPlay = true;

    public static void PlayCreatePowerupBigSound() => Main._createPowerupBig.ShouldPlay = true;

    public static void PlayWoodCrateSound() => Main._woodCrate.ShouldPlay = true;

    public static void PlayGravelSound() => Main._gravel.ShouldPlay = true;

    public static void PlayMachineCrankSound() => Main._machineCrank.ShouldPlay = true;

    public static void PlayVaseShatterSound() => Main._vaseShatter.ShouldPlay = true;

    public static void PlayIceShatterSound() => Main._iceShatter.ShouldPlay = true;

    public void OnFrame()
    {
        foreach (var sound in Sounds) sound.TryPlay();
    }

    private sealed class Match3Sound(string name, HapticType? haptic = null)
    {
        /// <summary>
        /// Loaded when the manager is created, not when the sound is first asked for.
        /// </summary>
        private readonly SoundGroup _sound = SoundGroup.Load(name);

        public bool ShouldPlay { get; set; }

        public void TryPlay()
        {
            if (!ShouldPlay) return;
            // Lowering the flag uses up the request; left up, the sound would start again on every
            // frame.
            ShouldPlay = false;
            _sound.PlayNext();
            if (haptic is { } type) Haptics.PlayHaptic(type);
        }
    }
}
