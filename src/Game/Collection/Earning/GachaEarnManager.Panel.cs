namespace Vantoria.Game;

// What the meter shows on the end panel.
public sealed partial class GachaEarnManager
{
    // Seconds from the win: the panel arrives and the bar sets off, the bar arrives, the button appears.
    private const float FillDelay = 2, StarDelay = 4, ButtonDelay = 4.5f, PlainButtonDelay = 2.5f;

    public required GachaSliderFill Slider { get; init; }

    public required IReadOnlyList<GachaStar> Stars { get; init; }

    public required GachaMachineProgressionDisplay Machines { get; init; }

    /// <summary>Stands in for the meter on the panel of the first win.</summary>
    public required Node FirstPrize { get; init; }

    public required GachaMachineDisplay FirstMachine { get; init; }

    public required Puffer CloseButton { get; init; }

    public required TextRenderer CloseButtonText { get; init; }

    public required TextRenderer GainText { get; init; }

    /// <summary>How much more it takes to earn the next token.</summary>
    public required CounterText NextClaimCounter { get; init; }

    /// <summary>Redraws the meter for the game-over panel, which would otherwise show the last win's.</summary>
    public void UpdateBottomText() => DrawAtRest();

    public void ForceHideCloseButton()
    {
        CloseButton.Node.Scale = 0;
        CloseButton.StopPuffing();
    }

    public void ForceShowCloseButton()
    {
        CloseButton.Node.Scale = 1;
        OfferCloseButton(0);
    }

    private void OfferCloseButton(float delay)
    {
        CloseButtonText.Text = Data.ShouldClaim ? "Claim Reward" : "Next Level";
        CloseButton.PuffIn(delay);
    }

    private void DrawAtRest()
    {
        DrawProgress(Data.Value);
        Slider.UpdatePosition(Data.Value % Cycle, 0, Cycle, immediate: true);
        FirstPrize.Active = IsFirstWin && Data.ShouldClaim;
        FirstMachine.SetRarity(Data.MachineRarity);
    }

    private void DrawGain(int before, int after)
    {
        int start = before / Cycle * Cycle;
        int missing = DrawProgress(before);
        FirstPrize.Active = false;
        NextClaimCounter.SetCount(Math.Max(0, missing - (after - before)), delay: FillDelay);
        Slider.UpdatePosition(after, start, start + Cycle, immediate: false, FillDelay);

        // Only the highest star that was reached is celebrated.
        int reached = Math.Min((after - start) / PerUnlockAmount, StarCount);
        if (after - before >= missing) Stars[reached - 1].UnlockWithDelay(StarDelay);
    }

    /// <summary>Draws the stars, the machines and the line below them, and gives what is missing to the next star.</summary>
    private int DrawProgress(int value)
    {
        // A value beyond the cycle is left from a time when the meter counted by the other method.
        int start = value / Cycle * Cycle, next = (value - start) / PerUnlockAmount;
        foreach (var (slot, star) in Stars.Index())
        {
            star.SetTargetCount(start + PerUnlockAmount * (slot + 1));
            star.SetUnlockedImmediate(slot < next);
        }

        int eventSlot = GameEventManager.GetEventMachineIndex();
        Machines.UpdateMachineDisplays(eventSlot);

        string token = WithArticle(next == eventSlot ? GameEventManager.CurrentEvent!.TokenName : $"{(GachaMachineRarity)next} Token");
        bool byExP = Data.EarnMethod == EarnMethods.Matches;

        // The count reaches zero only as a win reaches the star, while the token is handed over.
        NextClaimCounter.Format = count => count switch
        {
            <= 0 => $"You earned {token}!",
            _ when byExP => $"Earn {count} more ExP to earn {token}",
            1 => $"Beat 1 more puzzle to earn {token}",
            _ => $"Beat {count} more puzzles to earn {token}",
        };
        int missing = PerUnlockAmount - value % PerUnlockAmount;
        NextClaimCounter.SetCount(missing, immediate: true);
        return missing;
    }

    private static string WithArticle(string noun) => ("AEIOU".Contains(char.ToUpperInvariant(noun[0])) ? "an " : "a ") + noun;
}
