/*
 * Swaps a machine's four sprites for those of one rarity in a single assignment, so the parts and
 * the recorded rarity change together.
 */
namespace Vantoria.Game;

/// <summary>Dresses a machine as one of the four kinds. Its capsules lie between its back and its front.</summary>
public sealed class GachaMachineDisplay : Component
{
    public required SpriteRenderer Back { get; init; }

    public required SpriteRenderer Front { get; init; }

    public required SpriteRenderer Socket { get; init; }

    public required SpriteRenderer Knob { get; init; }

    public GachaMachineRarity Rarity { get; private set; }

    /// <summary>
    /// The record is taken apart by position, so these targets must keep the order of its
    /// parameters.
    /// </summary>
    public void SetRarity(GachaMachineRarity rarity) =>
        (Rarity, Back.Sprite, Front.Sprite, Socket.Sprite, Knob.Sprite) = GachaRarityDisplay.Load(rarity);

    private readonly record struct GachaRarityDisplay(GachaMachineRarity Rarity, Sprite Back, Sprite Front, Sprite Socket, Sprite Knob)
    {
        public static GachaRarityDisplay Load(GachaMachineRarity rarity)
        {
            return new(rarity, Piece("back"), Piece("front"), Piece("socket"), Piece("crank"));

            // Epic and "crank" give "capsule/epic-crank", so renaming an enum member changes the
            // art path.
            Sprite Piece(string name) => Art.Get($"capsule/{rarity.ToString().ToLowerInvariant()}-{name}");
        }
    }
}
