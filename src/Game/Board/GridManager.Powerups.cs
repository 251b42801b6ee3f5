/*
 * Turns a swapped powerup, or a pair of them, into hits on cells, stored in _outcomes with the
 * delay after which each piece reacts. ResolveGrid calls FireSwappedPowerups after claiming the
 * matches, so that cells already clearing can be left out. A lone powerup goes through
 * TriggerPowerup and a pair through FireCombo. Lines and blasts end in Sweep, which calls
 * TriggerPowerup again for powerups it meets, while stars choose their cells by gem kind.
 * StartHitReactions and ApplyHits read the hits later, so the pieces must still be in their cells
 * when this is done.
 */
using static Vantoria.Game.GridExtensions;
using static Vantoria.Game.PowerupExtensions;

namespace Vantoria.Game;

// Firing powerups and combos. That breaks nothing yet: it records hits for the turn to apply, and starts the effects.
public sealed partial class GridManager
{
    /// <summary>The dragged-from half of a star combo goes almost at once.</summary>
    private const float PartnerDelay = 0.05f;

    /// <summary>
    /// A reach of 1 covers a square of 3 by 3 cells, and a reach of 3 one of 7 by 7.
    /// </summary>
    private const int BombReach = 1;
    private const int DoubleBombReach = 3;

    /// <summary>How many cells away the level's farthest cell in that direction is, holes counted.</summary>
    public int TilesInDirection(Int2 basePosition, Int2 direction)
    {
        // The walk goes on to the board's edge because a hole does not end the line. With cells at
        // steps 1 and 3 and holes at 2 and 4, the result is 3.
        int farthest = 0;
        for (int step = 1; IsInGrid(basePosition + direction * step); step++)
            if (PositionIsPartOfPuzzle(basePosition + direction * step)) farthest = step;
        return farthest;
    }

    private void FireSwappedPowerups(GridSpace a, GridSpace b)
    {
        switch (a.HeldObject, b.HeldObject)
        {
            // The pair is tested first, since the single cases would match it too and fire just
            // one half. A star takes the kind of the gem it was swapped with; against any other
            // piece the id is null and a kind is drawn.
            case (GO_Powerup first, GO_Powerup second): FireCombo(first.PowerupType, second.PowerupType, a, b); break;
            case (GO_Powerup powerup, var other): TriggerPowerup(powerup.PowerupType, a, (other as GO_Gem)?.GemId, 0); break;
            case (var other, GO_Powerup powerup): TriggerPowerup(powerup.PowerupType, b, (other as GO_Gem)?.GemId, 0); break;
        }
    }

    /// <summary>Every combo is centred on <paramref name="b"/>, where the drag ended.</summary>
    private void FireCombo(PowerupType first, PowerupType second, GridSpace a, GridSpace b)
    {
        // Sweep does not fire a powerup that has already been hit, so this hit uses up a without
        // letting it go off by itself.
        OutcomeOf(a).Hits++;
        // Sorting the pair makes the direction of the drag irrelevant: a T dragged onto a star and
        // a star dragged onto a T reach the same case.
        switch (first < second ? (first, second) : (second, first))
        {
            case (PowerupType.Five, _): TriggerMatch55ComboPowerup(b, a); break;
            case (PowerupType.T, PowerupType.Five): TriggerMatch5TComboPowerup(b, a); break;
            case (_, PowerupType.Five): TriggerMatch54ComboPowerup(b, a); break;
            case (PowerupType.T, _): TriggerMatchTComboPowerup(b.Position); break;
            case (_, PowerupType.T): TriggerMatchT4ComboPowerup(b.Position); break;
            default: TriggerMatch4ComboPowerup(b.Position); break;
        }
    }

    private void TriggerPowerup(PowerupType type, GridSpace space, int? match5Id, float delay)
    {
        switch (type)
        {
            case PowerupType.HorizontalFour: TriggerHorizontal4Powerup(space.Position, triggerVfx: true, delay); break;
            case PowerupType.VerticalFour: TriggerVertical4Powerup(space.Position, triggerVfx: true, delay); break;
            case PowerupType.T: TriggerTPowerup(space.Position, triggerVfx: true, delay); break;
            case PowerupType.Five: TriggerMatch5Powerup(space, match5Id, delay); break;
        }
    }

    private void TriggerHorizontal4Powerup(Int2 position, bool triggerVfx, float addedDelay)
    {
        var (behind, ahead) = (TilesInDirection(position, Int2.Left), TilesInDirection(position, Int2.Right));
        if (triggerVfx) VFXManager.PlayMatch4Horizontal(position, behind, ahead, addedDelay);
        // Chained powerups start together with this one, at addedDelay, while the hits land
        // Powerup4Duration later. The T and four combo can pass a row beyond the board's edge, and
        // then nothing is swept.
        if (IsInGrid(position)) Sweep(Row(position.Y), position, addedDelay, addedDelay + Powerup4Duration);
    }

    private void TriggerVertical4Powerup(Int2 position, bool triggerVfx, float addedDelay)
    {
        var (behind, ahead) = (TilesInDirection(position, Int2.Down), TilesInDirection(position, Int2.Up));
        if (triggerVfx) VFXManager.PlayMatch4Vertical(position, behind, ahead, addedDelay);
        if (IsInGrid(position)) Sweep(Column(position.X), position, addedDelay, addedDelay + Powerup4Duration);
    }

    private void TriggerTPowerup(Int2 position, bool triggerVfx, float addedDelay)
    {
        if (triggerVfx) VFXManager.PlayMatchT(position, addedDelay);
        Sweep(Square(position, BombReach), position, addedDelay, addedDelay + PowerupTDuration);
    }

    private void TriggerMatch5Powerup(GridSpace star, int? matchedGemId, float addedDelay)
    {
        OutcomeOf(star).HitAt(Powerup5Duration);
        // Gems that another effect has already hit are left out. The list is complete before the
        // loop starts, because the loop changes the very counts tested here.
        var targets = UnclearedGems(matchedGemId ?? Rng.Game.Range(0, GemVariety)).FindAll(space => OutcomeOf(space).Hits == 0);
        foreach (var target in targets)
        {
            OutcomeOf(target).Hit(addedDelay + Powerup5Duration);
            // A gem shot by a star affects its neighbours as a match would: the mark makes
            // ClearMatches call OnAdjacentToMatch on them. Cells hit by a sweep leave no such
            // marks.
            MarkNeighbours(target);
        }
        Scene.Get<Match5OrbManager>().MoveOrbs(GetGlobalGridPosition(star.Position), PositionsOf(targets), addedDelay, isLarge: false);
    }

    private void TriggerMatch4ComboPowerup(Int2 center)
    {
        CheerCombo();
        VFXManager.PlayMatch4Combo(center);
        // The centre lies on both lines, so it takes one hit from each.
        TriggerHorizontal4Powerup(center, triggerVfx: false, 0);
        TriggerVertical4Powerup(center, triggerVfx: false, 0);
    }

    private void TriggerMatchT4ComboPowerup(Int2 center)
    {
        CheerCombo();
        VFXManager.PlayMatchT4Combo(center);
        // Offset 0 goes first, so that the centre has its hit before the lines beside it are
        // swept. The lines start after Powerup4Duration, and their hits land after twice that
        // time.
        int[] offsets = [0, 1, -1];
        foreach (int offset in offsets) TriggerHorizontal4Powerup(center + (0, offset), triggerVfx: false, Powerup4Duration);
        foreach (int offset in offsets) TriggerVertical4Powerup(center + (offset, 0), triggerVfx: false, Powerup4Duration);
    }

    private void TriggerMatchTComboPowerup(Int2 center)
    {
        CheerCombo();
        VFXManager.PlayMatchTCombo(center);
        // Both delays are the same here, so powerups caught in this blast start when it lands, not
        // when it begins as with a single T.
        Sweep(Square(center, DoubleBombReach), center, PowerupTMassiveDuration, PowerupTMassiveDuration);
    }

    private void TriggerMatch54ComboPowerup(GridSpace center, GridSpace partner)
    {
        var targets = ArmGemsOfOneKind(center, partner, target =>
        {
            // The direction is drawn for each target, so one combo can mix rows and columns.
            if (DrawIsHorizontal()) TriggerHorizontal4Powerup(target, triggerVfx: false, Powerup5Duration);
            else TriggerVertical4Powerup(target, triggerVfx: false, Powerup5Duration);
        });
        Scene.Get<Match5OrbManager>().MoveOrbsMatch4(GetGlobalGridPosition(center.Position), targets);
    }

    private void TriggerMatch5TComboPowerup(GridSpace center, GridSpace partner)
    {
        var targets = ArmGemsOfOneKind(center, partner, target => TriggerTPowerup(target, triggerVfx: false, Powerup5Duration));
        Scene.Get<Match5OrbManager>().MoveOrbsMatchT(GetGlobalGridPosition(center.Position), targets);
    }

    private void TriggerMatch55ComboPowerup(GridSpace center, GridSpace partner)
    {
        SpendStarCombo(center, partner);
        // The two stars are among the targets. Other powerups are hit but not fired, because these
        // hits do not go through Sweep.
        var targets = UnclearedByColumns().Where(space => !space.IsEmpty).ToList();
        foreach (var target in targets) OutcomeOf(target).Hit(Powerup55Duration);
        Scene.Get<Match5OrbManager>().MoveOrbs(GetGlobalGridPosition(center.Position), PositionsOf(targets), 0, isLarge: true);
    }

    /// <summary>Hits every gem of a random kind, then sets off a blast at each.</summary>
    private List<Int2> ArmGemsOfOneKind(GridSpace center, GridSpace partner, Action<Int2> blast)
    {
        var targets = UnclearedGems(Rng.Game.Range(0, GemVariety));
        SpendStarCombo(center, partner);
        // All targets are hit before the first blast. A star set off by one of the blasts then
        // passes over them, as it takes only gems without hits.
        foreach (var target in targets)
        {
            OutcomeOf(target).Hit(Powerup5Duration);
            MarkNeighbours(target);
        }

        var positions = PositionsOf(targets);
        // The blast is centred on the target and hits it once more.
        foreach (var position in positions)
        {
            SeedForTarget(position);
            blast(position);
        }
        return positions;
    }

    private void SpendStarCombo(GridSpace center, GridSpace partner)
    {
        OutcomeOf(center).HitAt(Powerup5Duration);
        OutcomeOf(partner).HitAt(PartnerDelay);
    }

    /// <summary>
    /// Hits each cell in turn, first firing any powerup in it that has not been hit. A chained powerup can thus reach the centre
    /// before this sweep does, and fire it a second time.
    /// </summary>
    private void Sweep(IEnumerable<GridSpace> spaces, Int2 center, float chainDelay, float hitDelay)
    {
        foreach (var space in spaces.Where(space => !OutcomeOf(space).IsCleared))
        {
            // The centre is the piece that is firing, so it is hit but not fired again. A chained
            // star has no swapped gem to copy, so null makes it draw a kind at random.
            if (space.Position != center && space.HeldObject is GO_Powerup powerup && OutcomeOf(space).Hits == 0)
                TriggerPowerup(powerup.PowerupType, space, null, chainDelay);
            OutcomeOf(space).Hit(hitDelay);
        }
    }

    private static void CheerCombo()
    {
        CuratorManager.PlayExplosionAnimation();
        CuratorEyeManager.Main.AddEmotion(CuratorEyeManager.Emotion.Happy, duration: 0.8f, priority: 4);
    }

    private static List<Int2> PositionsOf(List<GridSpace> spaces) => spaces.ConvertAll(space => space.Position);

    private List<GridSpace> UnclearedGems(int gemId) => [.. UnclearedByColumns().Where(space => SpaceIsGemId(space, gemId))];

    /// <summary>
    /// Each enumeration tests the outcomes afresh, so callers copy the cells into a list before
    /// they record hits.
    /// </summary>
    private IEnumerable<GridSpace> UnclearedByColumns() =>
        ByColumns.Select(GetSpaceAt).OfType<GridSpace>().Where(space => !OutcomeOf(space).IsCleared);
}
