/*
 * Follows a capsule from the win that earns it to the collected tile, with relaunches, bad saves,
 * developer keys and ads in between. Opening.OpenGacha starts a machine, game.Reveal brings out
 * the prize and pressing Collect sends the tile on its way. The prize is already fixed and
 * recorded when the machine opens, so the later steps only show it, and a relaunch must bring back
 * the same one. The helpers read the shared scene and tile sets, which makes a running game
 * necessary before they are used.
 */
using HUX.Helpers;
using Vantoria.LocalServices;
using static Vantoria.Harness.TestGame;

namespace Vantoria.Game.Tests;

public sealed class CapsuleOpeningTests
{
    /// <summary>
    /// Adds up the three sets, so a prize counts whichever set it came from.
    /// </summary>
    private static int TilesOwned => TileSets.Main.CountUnlocked + TileSets.Bonus.CountUnlocked + TileSets.States.CountUnlocked;

    /// <summary>
    /// Counts what the map shows, not what is owned. The two differ between the reveal and the
    /// moment the tile is collected.
    /// </summary>
    private static int StatesOnMap =>
        Scene.Get<USStateGachaEventDisplay>().MapDisplay.StateDisplays.Count(state => state.Progress > 0);

    private static (string, string, string) Announcement =>
        (Opening.Prize.Headline.Text, Opening.Prize.NameText.Text, Opening.Prize.RarityText.Text);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_prize_survives_a_relaunch_at_every_stage(bool killed)
    {
        using var game = Start();
        // Taken before the win, so that the final owned + 1 covers every award made along the way.
        int owned = TilesOwned;
        Assert.True(game.PlayLevel());

        // Between the win and its panel, then on the panel.
        game.Relaunch(killed);
        game.Run(1);
        game.Relaunch(killed);
        game.Press("Claim Reward");

        // Before the crank, half way through it, and while the capsule is in the air.
        foreach (int turns in (int[])[0, 2, MachineStage.Turns])
        {
            game.Crank(turns);
            game.Run(0.5f);
            game.Relaunch(killed);
            Assert.True(GachaOpenManager.InGachaOpen);
            Assert.Equal(new GachaSaveData(GachaState.Unlocked, GachaMachineRarity.Event, 42), Opening.Data);
        }

        game.Reveal();
        game.Relaunch(killed);
        game.Run(4);
        Assert.Equal(("NEW STATE UNLOCKED", "Texas", "State"), Announcement);
        Assert.Equal(1, StatesOnMap);
        // After the reveal Collect is the only live button, so the player cannot leave without
        // taking the prize.
        Assert.Equal(["Collect"], LiveButtons.Select(button => button.Node.Name));
        game.Press("Collect");
        AssertTexasIsOnTheBoard();

        game.Relaunch(killed);
        game.Press("Play");
        AssertTexasIsOnTheBoard();
        // After seven relaunches there is still just one opening and one new tile. An award
        // repeated on loading would show up here, or as a duplicate of the state below.
        Assert.Equal((1, 1, owned + 1), (LevelProgressionManager.CurrentLevel, CollectionStatsManager.TotalOpens, TilesOwned));
        Assert.False(Meter.Data.ShouldClaim || GachaOpenManager.InGachaOpen);
        Assert.Equal(0, TileSets.States.AllData[42].GetUnlockData().Duplicates);

        static void AssertTexasIsOnTheBoard() => Assert.Contains(
            GridExtensions.GridTransform.Descendants<SpriteRenderer>(),
            layer => layer.IsActiveAndEnabled && layer.Sprite == TileSets.States.AllData[42].TileIcon.Outline);
    }

    [Fact]
    public void A_collected_tile_flies_into_the_collection_button()
    {
        using var game = Start();
        Opening.OpenGacha(GachaMachineRarity.Event, lastMachine: false);
        game.Reveal();
        game.Press("Collect");

        var (tile, button) = (Scene.Get<CollectionButtonAnimator>().TileDisplay.Node, FindButton("Collection")!.Node);
        Assert.Contains(tile.Descendants<SpriteRenderer>(), layer => layer.Sprite == TileSets.States.AllData[42].TileIcon.Outline);
        // The flight must start large and well above the button, otherwise a tile placed there at
        // once would pass the final check too.
        Assert.True(tile.WorldScale.X > 1 && tile.Position.Y > button.Position.Y + 1);
        game.Run(2);
        Assert.Equal((button.Position, Vector2.Zero), (tile.Position, tile.WorldScale));
    }

    [Fact]
    public void Holding_the_pointer_turns_the_crank_only_once()
    {
        using var game = Start();
        Opening.OpenGacha(GachaMachineRarity.Rare, lastMachine: false);
        // Pressing a screen point keeps the pointer down, unlike pressing a button by name, so it
        // stays held through the whole run.
        game.Press(HeadlessHost.ScreenPointOf(Opening.Node));
        game.Run(8);
        Assert.Single(game.Sounds, sound => sound.StartsWith("crank", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three states are lit at first. The fourth is won at the reveal but lights up only on
    /// Collect, and the prize of the rare machine that follows leaves the count at 4.
    /// </summary>
    [Fact]
    public void A_new_state_lights_up_only_when_its_tile_has_flown_there()
    {
        using var game = Start(game => game.SetProgress(level: 9, states: 3));
        Opening.OpenGacha(GachaMachineRarity.Event, lastMachine: false);
        game.Reveal();
        game.Run(2);
        Assert.Equal(3, StatesOnMap);
        game.Press("Collect");
        Assert.Equal(4, StatesOnMap);

        Opening.OpenGacha(GachaMachineRarity.Rare, lastMachine: false);
        game.Reveal();
        game.Run(2);
        Assert.Equal(4, StatesOnMap);
    }

    [Fact]
    public void A_state_does_not_fly_over_the_board_when_the_screen_closes_early()
    {
        using var game = Start();
        Opening.OpenGacha(GachaMachineRarity.Event, lastMachine: false);
        game.Reveal();
        game.Run(2);
        // Leaves the prize screen without Collect, the path on which the state's tile must stay
        // hidden at scale 0.
        Opening.Button_OpenGachaAgain();
        game.Run(1);
        Assert.Equal(0, Scene.Get<USStateGachaEventDisplay>().TileDisplay.Node.Scale);
    }

    [Fact]
    public void An_event_machine_with_no_state_left_is_an_ordinary_one_also_after_a_relaunch()
    {
        // Every main and bonus icon is owned as well, so whatever the machine gives has to be a
        // duplicate.
        using var game = Start(game =>
        {
            game.SetProgress(level: 9);
            foreach (var icon in TileSets.Main.AllData.Concat(TileSets.Bonus.AllData)) game.Own(icon);
        });
        Opening.OpenGacha(GachaMachineRarity.Event, lastMachine: false);
        // The duplicate is already recorded before the reveal, which lets the test learn the
        // prize's name and expect it again after the relaunch.
        string drawn = TileSets.Main.AllData.Single(icon => icon.GetUnlockData().Duplicates == 1).KeyName;

        game.Relaunch();
        game.Reveal();
        Assert.Equal(("Duplicate: LEVEL UP!", drawn, "Common"), Announcement);
    }

    /// <summary>
    /// The records range from readable ones whose values do not fit together, through a wrong type,
    /// to text that is no JSON at all. Each is planted before the launch, must be named in the log
    /// by its key, and must leave Play usable.
    /// </summary>
    [Theory]
    [InlineData("""{"state":1,"currentMachineRarity":3,"tileDataIndex":120}""")]
    [InlineData("""{"state":2,"currentMachineRarity":3,"tileDataIndex":5}""")]
    [InlineData("""{"state":2,"currentMachineRarity":0,"tileDataIndex":-1}""")]
    [InlineData("""{"state":1,"currentMachineRarity":7,"tileDataIndex":0}""")]
    [InlineData("""{"state":1,"currentMachineRarity":0,"tileDataIndex":"x"}""")]
    [InlineData("not a record")]
    public void An_opening_that_cannot_be_true_is_logged_and_dropped(string record)
    {
        using var game = Start(game => game.Preferences.SetString(GachaOpenManager.SaveKey, record));
        Assert.Contains(game.LogEntries, entry => entry.Message.Contains(GachaOpenManager.SaveKey));
        Assert.False(GachaOpenManager.InGachaOpen);
        game.Press("Play");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_developer_key_opens_one_machine_at_a_time(bool developer, int opened)
    {
        using var game = Start(game => game.Preferences.SetInt(HUXDebug.DevModeKey, developer ? 1 : 0));
        // The second tap comes while the first machine is open and must not start another, so two
        // taps unlock one state.
        game.Tap(Key.Q);
        game.Tap(Key.Q);
        Assert.Equal(opened, TileSets.States.CountUnlocked);
    }

    /// <summary>
    /// Each row spoils one condition of the working combination, which is code rs12, level 4 and an
    /// ad: first the level, then the code, then the ad.
    /// </summary>
    [Theory]
    [InlineData("rs12", 3, true)]
    [InlineData("rs11", 4, true)]
    [InlineData("rs12", 4, false)]
    public void No_second_capsule_is_offered_early_or_without_its_code_or_an_ad(string code, int level, bool hasAds)
    {
        using var game = AtAReveal(code, level, hasAds);
        Assert.Null(FindButton("Open another"));
    }

    [Theory]
    [InlineData("watched")]
    [InlineData("closed")]
    [InlineData("failed")]
    public void The_second_capsule_comes_only_for_an_ad_that_was_watched(string ending)
    {
        using var game = AtAReveal("rs12", level: 4, hasAds: true);
        int owned = TilesOwned;
        bool watched = ending == "watched";
        // Has to be set before the button is pressed, so that the failure hits the ad this press
        // asks for.
        if (ending == "failed") AdSettings.Current = AdSettings.Current with { DisplayFailures = 1 };
        game.Press("Open another");
        if (watched) game.WatchAd();
        if (ending == "closed") game.CloseAd();
        game.Run(6);

        // The second prize is owned while its machine still waits for a tap. An ad that was closed
        // or failed gives nothing and ends the opening.
        Assert.Equal((watched, watched ? owned + 1 : owned), (Opening.Machine.AwaitsTap, TilesOwned));
        Assert.Equal((watched, 0f), (GachaOpenManager.InGachaOpen, Opening.CloseButton.Node.Scale));
    }

    /// <summary>
    /// Test codes and ads are set up before the launch, and ads get time to load before the machine
    /// opens, because the offer depends on one being ready. The caller disposes of the game.
    /// </summary>
    private static TestGame AtAReveal(string code, int level, bool hasAds)
    {
        var game = Start(game =>
        {
            (game.Options, game.HasAds) = (new() { TestCodes = [code] }, hasAds);
            game.SetProgress(level);
        });
        game.LetAdsLoad();
        Opening.OpenGacha(GachaMachineRarity.Rare, lastMachine: false);
        game.Reveal();
        game.Run(1.1f);
        return game;
    }
}
