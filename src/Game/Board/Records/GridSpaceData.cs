using System.Text.Json.Serialization;

namespace Vantoria.Game;

/// <summary>A mega crate stands in the bottom-left of its 2 x 2 cells; its children hold the other three.</summary>
public enum HeldObjectType { Empty, Gem, Powerup, Crate, Machine, Vase, MegaCrate, MegaCrateChild }

/// <summary>One cell of a level, or of a snapshot of the live board. The default is a hole.</summary>
public readonly record struct GridSpaceData
{
    /// <summary>The <see cref="GemID"/> of a gem that is drawn when the board is filled.</summary>
    public const int RandomGem = -1;

    public bool IsPartOfPuzzle { get; init; }

    public HeldObjectType HeldObjectType { get; init; }

    public int GemID { get; init; }

    public PowerupType PowerupType { get; init; }

    public int ObjectLayers { get; init; }

    public int Gravel { get; init; }

    public int Ice { get; init; }

    [JsonIgnore]
    public bool Swappable => HeldObjectType is HeldObjectType.Gem or HeldObjectType.Powerup or HeldObjectType.Crate && Ice <= 0;
}
