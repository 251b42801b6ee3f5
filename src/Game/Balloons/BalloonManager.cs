using HUX.EngineHelpers.Sound;
using HUX.Helpers;

namespace Vantoria.Game;

/// <summary>Floats a powerup across the level now and then, the more often the more the player has lost there.</summary>
public sealed partial class BalloonManager : Component
{
    private const int FirstLevel = 3;
    private const int MaxPerLevel = 5;

    /// <summary>The board reports a point left of this when it had no gem to give up.</summary>
    private const float Nowhere = -50;

    private readonly SoundGroup _popSound = SoundGroup.Load("balloon-pop");
    private int _balloonCount;
    private bool _awaitsReward;

    public required Node Balloon { get; init; }

    public required SpriteRenderer Skin { get; init; }

    /// <summary>Each look, with the colour of the scraps that it bursts into.</summary>
    public required IReadOnlyList<(Sprite Sprite, Color Color)> Looks { get; init; }

    public required SpriteRenderer Cargo { get; init; }

    /// <summary>Indexed by <see cref="Game.PowerupType"/>.</summary>
    public required IReadOnlyList<Sprite> PowerupSprites { get; init; }

    public required Node RewardDisplay { get; init; }

    public required BalloonString BalloonString { get; init; }

    public required ParticleSystem Scraps { get; init; }

    public required ParticleSystem Shockwave { get; init; }

    public bool InFloat { get; private set; }

    public PowerupType PowerupType { get; private set; }

    /// <summary>Popping this balloon plays an ad first.</summary>
    public bool IsRewarded { get; private set; }

    private static bool UseRewardedBalloons => TestTag.Has("rv01") || UseRewardedAndNonRewardedBalloons;

    private static bool UseRewardedAndNonRewardedBalloons => TestTag.Has("rv02") || TestTag.Has("rv03");

    private static string? RewardedAdKey => Specials.Get(HUXUniques.BalloonUnit);

    /// <summary>The chance that a move brings a balloon; 1 where one is owed to a player who keeps losing.</summary>
    public static float SpawnChance(int movesLeft, int losses) =>
        (movesLeft, losses) is (24, >= 1) or (16, >= 2) or (8, >= 3) ? 1 : MathF.Pow(2.2f, losses) * 0.0035f * (25 - movesLeft);

    public void PopBalloon()
    {
        if (!InFloat || _awaitsReward) return;
        _floatRoutine?.Stop();
        if (IsRewarded && HUXAdHelper.Shared.IsRewardedReady(RewardedAdKey)) _floatRoutine = StartRoutine(PopAfterAd());
        else CompletePop();
    }

    public void PopBalloonForNothing()
    {
        if (InFloat) Burst();
    }

    protected override void OnCreate()
    {
        var puzzles = Scene.Get<PuzzleManager>();

        // The starting moves are announced before the reset, and may already have brought this level a balloon.
        puzzles.OnMovesReset += _ => _balloonCount = InFloat ? 1 : 0;
        puzzles.OnMovesLeftChanged += TrySpawnBalloon;
    }

    private void TrySpawnBalloon(int movesLeft)
    {
        if (InFloat || LevelProgressionManager.CurrentLevel < FirstLevel || movesLeft < 2 || _balloonCount >= MaxPerLevel) return;
        float chance = SpawnChance(movesLeft, LevelProgressionManager.CurrentLosses.Value);
        if (chance >= 1 || Rng.Game.Value() < chance) StartFloat(isFirst: _balloonCount++ == 0);
    }

    private void StartFloat(bool isFirst)
    {
        RestartRoutine(ref _floatRoutine, Float());
        (Skin.Sprite, Scraps.Color) = Rng.Game.Pick(Looks);
        PowerupType = (PowerupType)Rng.Game.Range(0, PowerupSprites.Count);

        IsRewarded = UseRewardedBalloons && (isFirst || !UseRewardedAndNonRewardedBalloons);
        if (IsRewarded)
        {
            PowerupType = PowerupType.Five;
            if (TestTag.Has("rv03") && (Rng.Game.Value() < 0.2f || LevelProgressionManager.CurrentLevel <= 5)) IsRewarded = false;
        }
        RewardDisplay.Active = IsRewarded;
        Cargo.Sprite = PowerupSprites[(int)PowerupType];
    }

    private IEnumerator<Wait> PopAfterAd()
    {
        _awaitsReward = true;
        var ad = RewardedAd.Show(RewardedAdKey);
        yield return ad.Ended;

        // Only walking out on the ad forfeits the powerup; one that could not be shown is not the player's fault.
        if (ad.Outcome == RewardedAdOutcome.Closed) PopBalloonForNothing();
        else CompletePop();
    }

    private void CompletePop()
    {
        Burst();
        Scene.Get<GridManager>().PopBalloon(Balloon.Position, PowerupType, out var placement);
        if (placement.X >= Nowhere) AttributionOrbManager.TriggerOrb(Balloon.Position, placement);
    }

    private void Burst()
    {
        _floatRoutine?.Stop();
        InFloat = _awaitsReward = false;
        if (!Balloon.Active) return;
        Balloon.Active = false;
        _popSound.PlayNext();
        Scraps.Node.Position = Balloon.Position;
        Scraps.Play();
        Shockwave.Play();
    }
}
