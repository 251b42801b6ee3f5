using HUX.EngineHelpers.AspectRatio;

namespace Vantoria.Game;

/// <summary>Stacks the play screen from the bottom up, and gives the board what is left between the bars.</summary>
public sealed class GameUIAspectManager : AspectRatioChanger
{
    public required AspectRatioSafeAreaAligner BottomUIAligner { get; init; }

    public required Node BottomUIPivotTop { get; init; }

    /// <summary>Fits the strip between the bottom bar and the board.</summary>
    public required AspectRatioBoardFitter HandFitter { get; init; }

    public required Node HandPivotBottom { get; init; }

    public required Node HandPivotTop { get; init; }

    public required AspectRatioSafeAreaAligner TopUIAligner { get; init; }

    public required AspectRatioBoardFitter TopUIFitter { get; init; }

    public required Node TopUIPivotBottom { get; init; }

    public required AspectRatioBoardFitter BoardFitter { get; init; }

    /// <summary>Air around the board, given up as its share of the viewport nears <see cref="MinBoardViewport"/>.</summary>
    public float BoardViewportSubtract { get; init; }

    public float MinBoardViewport { get; init; }

    public override void UpdateAspectRatio(bool isTablet)
    {
        BottomUIAligner.UpdateAspectRatio(isTablet);
        HandFitter.UpdateAspectRatio(isTablet);
        HandFitter.Node.Position =
            new Vector2(0, HandFitter.Node.Position.Y - HandPivotBottom.Position.Y + BottomUIPivotTop.Position.Y);

        TopUIAligner.UpdateAspectRatio(isTablet);
        TopUIFitter.UpdateAspectRatio(isTablet);

        var (top, bottom) = (TopUIPivotBottom.Position.Y, HandPivotTop.Position.Y);
        float share = (top - bottom).WorldSizeYToViewportSizeY(Cam);
        if (share > MinBoardViewport) share = Math.Max(MinBoardViewport, share - BoardViewportSubtract);
        BoardFitter.SetMaxYViewport(share);
        BoardFitter.UpdateAspectRatio(isTablet);
        BoardFitter.Node.Position = new Vector2(0, (top + bottom) / 2);
    }
}
