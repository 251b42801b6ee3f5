namespace Vantoria.Bench;

/// <summary>Where the quads of the comparison stand: a grid over the window, in pixels, that sways from frame to frame.</summary>
internal static class QuadField
{
    public const int Count = 830;
    public const int QuadSize = 40;

    private const int Columns = 20, Rows = 42;

    public static Vector2 Position(int index, int frame, Vector2 windowSize)
    {
        var cell = new Vector2((index % Columns + 0.5f) / Columns, (index / Columns + 0.5f) / Rows);
        return cell * windowSize + new Vector2((frame + index) % 8, 0);
    }
}
