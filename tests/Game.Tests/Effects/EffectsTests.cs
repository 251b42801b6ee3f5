/*
 * Tests the effects that play over the board: line beams, star blasts, match sounds and the
 * flourish at the end of a level. A test sets off one effect directly or by key, runs the game for
 * a set time and then reads nodes, the camera or the sound list. The timed checks look once in the
 * middle of an effect and once after it, so changing an animation's length can break them.
 */
using HUX.Helpers;

namespace Vantoria.Game.Tests;

public sealed class EffectsTests
{
    private static VFXManager Effects => Scene.Get<VFXManager>();

    private static Int2[] WholeBoard => [.. Enumerable.Range(0, GridExtensions.CellCount).Select(GridExtensions.GetGridPosition)];

    /// <summary>
    /// The beam starts from cell number `back`, so its near end lies at 0 and its far end at back +
    /// forward + 1: 1 + 7 + 1 = 9 across, 3 + 7 + 1 = 11 upwards.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 7)]
    [InlineData(true, 8, 0)]
    [InlineData(false, 3, 7)]
    [InlineData(false, 5, 5)]
    public void A_beam_grows_to_span_its_line_and_never_leaves_it(bool horizontal, int back, int forward)
    {
        using var game = TestGame.Start();
        if (horizontal) VFXManager.PlayMatch4Horizontal((back, 2), back, forward, 0);
        else VFXManager.PlayMatch4Vertical((2, back), back, forward, 0);

        var beam = Effects.Match4Animations.Members[0].LineBreaker;
        game.RunUntil(() => beam.Enabled, limit: 0.2f);
        // The lowest and highest points are gathered over the whole life of the beam, so
        // overshooting the line on a single frame is enough to fail.
        var (from, to) = (99f, 0f);
        game.RunUntil(() =>
        {
            // The length is Size.X in both directions; only the axis on which the middle is read
            // changes.
            float middle = (beam.Node.LocalPosition + beam.Node.Parent!.LocalPosition)[horizontal ? 0 : 1];
            (from, to) = (Math.Min(from, middle - beam.Size.X / 2), Math.Max(to, middle + beam.Size.X / 2));
            return !beam.Enabled;
        }, limit: 1);
        Assert.Equal(0, from, 0.001f);
        Assert.Equal(back + forward + 1, to, 0.001f);
    }

    [Fact]
    public void Two_stars_reach_every_cell_and_leave_the_picture_at_rest()
    {
        using var game = TestGame.Start();
        var orbs = Scene.Get<Match5OrbManager>();
        var pointed = Camera.Main.ScreenToWorld(new(100, 100));
        orbs.MoveOrbs(Vector2.Zero, WholeBoard, 0, isLarge: true);

        game.Run(0.92f);
        Assert.NotEqual(Vector2.Zero, Camera.Main.ShakeOffset);
        // The shake moves the picture but not the pointer: a screen point must still lead to the
        // same place in the world.
        Assert.Equal(pointed, Camera.Main.ScreenToWorld(new(100, 100)));
        // Blasts are compared with the cells in order, so each cell needs exactly one, at its own
        // place.
        Assert.Equal(WholeBoard.Select(GridExtensions.GetLocalGridPosition),
            Effects.Match5Animations.Members.Where(blast => blast.Circles[0].Fill.Enabled).Select(blast => blast.Node.LocalPosition));

        game.Run(1);
        Assert.All(WholeBoard.Zip(orbs.Orbs.Members), flight =>
            Assert.InRange(Vector2.Distance(GridExtensions.GetGlobalGridPosition(flight.First), flight.Second.Node.Position),
                0, 0.001f));
        Assert.Equal((Vector2.Zero, 0), (Camera.Main.ShakeOffset, Camera.Main.ShakeZoom));
        // A sprite counts as gone when it is switched off or shrunk to nothing.
        Assert.DoesNotContain(Effects.Node.Descendants<SpriteRenderer>().Concat(orbs.Node.Descendants<SpriteRenderer>()),
            sprite => sprite.Enabled && sprite.Node.Scale > 0);
    }

    /// <summary>
    /// Nine requests within a frame merge into one sound, so two frames give two.
    /// </summary>
    [Fact]
    public void A_sound_asked_for_by_many_cells_plays_once_a_frame()
    {
        using var game = TestGame.Start();
        for (int frame = 0; frame < 2; frame++)
        {
            for (int cell = 0; cell < 9; cell++) Match3SoundManager.PlayMatch3Sound();
            game.Step();
        }
        game.Run(1);
        Assert.Equal(2, game.Sounds.Count(sound => sound.StartsWith("match3", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_developer_can_set_off_the_flourish_by_key(bool developer)
    {
        using var game = TestGame.Start(game => game.Preferences.SetInt(HUXDebug.DevModeKey, developer ? 1 : 0));
        var flourish = Scene.Get<LevelCompleteAnimation>().GlobalPuffer.Node;
        game.Tap(Key.I);
        game.Run(1);
        // The flourish is at full size after one second and gone after four. Without developer
        // mode it stays at 0.
        Assert.Equal(developer ? 1 : 0, flourish.Scale);
        game.Run(3);
        Assert.Equal(0, flourish.Scale);
    }
}
