using HUX.EngineHelpers.Sound;

namespace Vantoria.Game;

/// <summary>The first act of an opening: the machine rolls in, the player cranks it, and a capsule leaps out.</summary>
public sealed class MachineStage : Component
{
    public const int Turns = 4;

    private const float PauseBetweenTurns = 0.06f;
    private const float BowOutDelay = 1.05f;

    // By machine: the middle and the edge of the rays that set it off best.
    private static readonly (uint Center, uint Edge)[] Backdrops =
        [(0x2fa3c4, 0x17325f), (0x8660e0, 0x2a2060), (0xe05a9c, 0x431a5e), (0x4b9bec, 0x1b2668)];

    private readonly SoundGroup _whoosh = SoundGroup.Load("whoosh");
    private readonly SoundGroup _crankSound = SoundGroup.Load("crank"), _finalCrankSound = SoundGroup.Load("crank-final");

    public required RayBackdrop Backdrop { get; init; }

    public required GachaMachineDisplay Display { get; init; }

    public required Mover Mover { get; init; }

    public required Shaker Shaker { get; init; }

    public required Crank Crank { get; init; }

    public required CapsulePile Pile { get; init; }

    public required PrizeCapsule Capsule { get; init; }

    public required ParticleSystem CrankSparks { get; init; }

    /// <summary>The glow behind the machine.</summary>
    public required Puffer Glow { get; init; }

    /// <summary>The hand that points at the crank.</summary>
    public required Puffer Hand { get; init; }

    /// <summary>Makes the hand tap.</summary>
    public required Puffer Highlight { get; init; }

    /// <summary>The words and the stars under the machine.</summary>
    public required Puffer Options { get; init; }

    public required Puffer TapPuffer { get; init; }

    public required TextRenderer TapText { get; init; }

    /// <summary>One lights up for each turn.</summary>
    public required IReadOnlyList<Puffer> TurnStars { get; init; }

    /// <summary>The machine stands still until the player taps.</summary>
    public bool AwaitsTap { get; private set; }

    /// <summary>Dresses the machine and puts it out of sight, ready to roll in.</summary>
    public void Prepare(GachaMachineRarity machine)
    {
        var (center, edge) = Backdrops[(int)machine];
        (Backdrop.Center, Backdrop.Edge) = (Color.Hex(center), Color.Hex(edge));
        Display.SetRarity(machine);
        (Mover.Node.Scale, Mover.Node.LocalRotation, Mover.Node.LocalPosition) = (0, 270, new Vector2(0, -10));
        Capsule.Hide();
        TapText.Text = "Tap to open";
        foreach (var star in TurnStars) star.PuffOut();
    }

    public IEnumerator<Wait> RollIn()
    {
        _whoosh.PlayNext();
        Mover.Node.Active = true;
        yield return Mover.SetPosition(Vector2.Zero, adjustSizing: true);
        Pile.Toss();
        yield return Options.PuffIn();
        Glow.PuffFull(loop: -1);
    }

    /// <summary>Every turn but the last, and the wait for the tap that starts that one.</summary>
    public IEnumerator<Wait> WindUp()
    {
        Hand.PuffIn();
        Highlight.PuffFull(loop: -1);
        for (int turn = 0; turn < Turns - 1; turn++)
        {
            yield return Wait.For(Tap(turn));
            Shaker.Shake();
            Pile.Toss();
            TapText.Text = "Keep tapping!";
            TapPuffer.PuffFull();
            _crankSound.PlaySoundAt(turn);
            yield return Crank.TurnCrank();

            while (InputManager.GetHeld) yield return Wait.Frame;
            yield return Wait.Seconds(PauseBetweenTurns);
        }
        Glow.StopPuffing();
        yield return Wait.For(Tap(Turns - 1));
    }

    public IEnumerator<Wait> Dispense(Color capsuleColor)
    {
        _finalCrankSound.PlayNext();
        Hand.PuffOut();
        Highlight.StopPuffing();
        Options.PuffOut(0.35f);
        Shaker.Shake(Crank.CompleteDuration);
        Pile.Toss(hops: 5);
        Capsule.PopOut(capsuleColor);
        var lastTurn = Crank.FinishCrankTurn();

        // The machine bows out, and leaves the stage to the capsule.
        yield return Wait.Seconds(BowOutDelay);
        Mover.SetPosition(new Vector2(0, -22));
        yield return lastTurn;

        Haptics.PlayHaptic(HapticType.Double);
        Capsule.Burst();
        Leave();
    }

    public void Leave()
    {
        Options.PuffOut();
        Mover.Node.Active = AwaitsTap = false;
    }

    private IEnumerator<Wait> Tap(int turn)
    {
        AwaitsTap = true;
        while (!InputManager.GetHeld) yield return Wait.Frame;
        AwaitsTap = false;
        Haptics.PlayHaptic(HapticType.Heavy);
        TurnStars[turn].PuffIn();
        CrankSparks.Play();
    }
}
