using Vantoria.Game;
using static Vantoria.Game.GridExtensions;

namespace Vantoria.Harness;

/// <summary>A player who weighs what each swap clears at once against the objectives, and plans no further.</summary>
public sealed class Bot
{
    // Every worth is measured against a layer of ice or of a crate, which is 1.
    private const float GravelWorth = 1.3f, WantedGemWorth = 0.5f, CellWorth = 0.03f;

    /// <summary>A clearing low on the board stirs more pieces, and so brings more cascades.</summary>
    private const float DepthWorth = 0.01f;

    /// <summary>With this much left to clear, progress counts double; with less, more still.</summary>
    private const float HomeStretch = 8;

    /// <summary>What a powerup on the board is worth, in the order of <see cref="PowerupType"/>.</summary>
    private static readonly float[] PowerupWorths = [1.5f, 1.5f, 2, 4];

    private readonly bool _wantsGems, _wantsMachines;
    private readonly float _urgency, _thrift;

    private Bot(GridSpaceData[] grid, ObjectiveManager objectives)
    {
        _wantsGems = objectives.CountOf(ObjectiveType.Gems) > 0;
        _wantsMachines = objectives.CountOf(ObjectiveType.Machine) > 0;
        _urgency = 1 + HomeStretch / Math.Max(ObjectiveManager.GetObjectivesLeft(), 1);

        // Two make a combo. More than that are worth ever less, or the bot would hoard them until the board chokes.
        _thrift = 2f / Math.Max(grid.Count(cell => cell.HeldObjectType == HeldObjectType.Powerup), 2);
    }

    /// <summary>The best of the board's legal swaps.</summary>
    public static Hint Choose(GridManager board, ObjectiveManager objectives)
    {
        var grid = board.CreateGridData();
        var bot = new Bot(grid, objectives);
        return board.Hints.MaxBy(hint => bot.Worth(new Forecast(grid, hint.IndexA, hint.IndexB)));
    }

    private float Worth(Forecast move)
    {
        float progress = 0, stir = 0, powerups = move.Rewards.Sum(reward => PowerupWorths[(int)reward]);
        for (int index = 0; index < CellCount; index++)
        {
            var (cell, touch) = (move.Grid[index], move.Touches[index]);
            if (touch == Touch.None) continue;

            if (cell.Ice > 0 || IsWantedObstacle(cell.HeldObjectType)) progress++;
            if (touch == Touch.Beside || cell.Ice > 0) continue;

            stir += CellWorth + DepthWorth * (Height - GetGridPosition(index).Y);
            if (cell is { Gravel: > 0, HeldObjectType: HeldObjectType.Gem or HeldObjectType.Powerup }) progress += GravelWorth;
            if (_wantsGems && cell is { HeldObjectType: HeldObjectType.Gem, GemID: GO_Gem.ObjectiveKind })
                progress += WantedGemWorth;
            if (cell.HeldObjectType == HeldObjectType.Powerup) powerups -= PowerupWorths[(int)cell.PowerupType] / 2;
        }
        return _urgency * progress + _thrift * powerups + stir;
    }

    private bool IsWantedObstacle(HeldObjectType type) =>
        type == HeldObjectType.Machine ? _wantsMachines : type is not (HeldObjectType.Gem or HeldObjectType.Powerup);
}
