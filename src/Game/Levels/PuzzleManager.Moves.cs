namespace Vantoria.Game;

public sealed partial class PuzzleManager
{
    public delegate void MovesLeftChanged(int count);

    public event MovesLeftChanged? OnMovesLeftChanged;

    /// <summary>A level or an arcade run has started; raised right after <see cref="OnMovesLeftChanged"/>.</summary>
    public event MovesLeftChanged? OnMovesReset;

    public static int MovesStart { get; private set; }

    /// <summary>An arcade run starts at 0 and counts down from there.</summary>
    public static int MovesLeft { get; private set; }

    public void UseMove() => AddMoves(MovesLeft - 1);

    /// <summary>Sets the moves rather than adding to them: a continue only ever comes at 0.</summary>
    public void AddMoves(int count)
    {
        MovesLeft = count;
        OnMovesLeftChanged?.Invoke(count);
    }

    private void ResetMoves(int count)
    {
        AddMoves(MovesStart = count);
        OnMovesReset?.Invoke(count);
    }
}
