using DV.UIKit;
using HUX.Popups;
using Vantoria.Game;

namespace Vantoria.Harness;

// A player who finds the way back to the board from anywhere, with nothing but the pointer.
public sealed partial class TestGame
{
    private static readonly string[] WaysOn = ["Collect", "Close", "Next Level", "Retry", "Play"];

    /// <summary>Nothing is in the way, and the board would take a move.</summary>
    public bool AwaitsMove => GridManager.Playing() && !Intermission.IsOn && !Board.ResolvingGrid;

    /// <summary>Makes the one click that leads on towards the board, if there is any to make just now.</summary>
    public void ClickOnward()
    {
        if (Intermission.IsOn || PopupManager.InPopup) ClickPopupAway();
        else if (UIKitManager.InPopup) LeaveKitPopup();
        else if (!Collection.TakesPresses) Click(Vector2.One);
        else if (GachaOpenManager.InGachaOpen && Opening.Machine.AwaitsTap) Click(Opening.Machine.Crank.Node);
        else if (!GridManager.Playing() && WayOn() is { } button) Click(button.Node);
    }

    /// <summary>Clicks through every screen, taking what it offers, until the board waits for a move.</summary>
    public void ReturnToBoard() => PlayUntil(() => AwaitsMove, "get back to the board");

    /// <summary>Gets back to the board, and drags a hint until a move is taken.</summary>
    public void ReturnToPlay() => PlayUntil(() =>
    {
        if (!AwaitsMove || Board.Hints is not [var (from, to, _), ..]) return false;
        int moves = PuzzleManager.MovesLeft;
        Drag(from, to - from);
        return PuzzleManager.MovesLeft == moves - 1;
    }, "make a move");

    private static GameButton? WayOn() =>
        WaysOn.Select(FindButton).OfType<GameButton>().FirstOrDefault()
        ?? (GameLoseManager.InGameLost ? FindButton("New Game") : null);

    // Most close at a click beside them; the others have a button.
    private void LeaveKitPopup()
    {
        Click(Vector2.One);
        if (UIKitManager.InPopup) ClickPopupAway();
    }

    private void PlayUntil(Func<bool> isDone, string aim)
    {
        for (var deadline = TimePlayed + TimeSpan.FromMinutes(3); !isDone(); Step(Time.MaxStep))
        {
            if (TimePlayed > deadline) throw new TimeoutException($"The player cannot {aim}. {Describe()}");
            ClickOnward();
        }
    }

    private string Describe() => "The game stands at " + new
    {
        Level = LevelProgressionManager.CurrentLevel + 1,
        Arcade = PracticeModeManager.IsEnabled.Value,
        MenuManager.MenuState,
        MenuManager.EndPanelPending,
        GameLoseManager.InGameLost,
        GachaOpenManager.InGachaOpen,
        Card = LevelScreen.Viewing,
        ServicePopup,
        KitPopup = UIKitManager.InPopup,
        AdOnScreen,
        Board.ResolvingGrid,
        Hints = Board.Hints.Count,
        Buttons = string.Join('/', LiveButtons.Concat<Component>(PopupButtons).Select(button => button.Node.Name)),
    };
}
