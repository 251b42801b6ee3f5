using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using HUX.Saving;
using Vantoria.Game;

namespace Vantoria.Harness;

/// <summary>What a player would hate to lose, as a store holds it, and the rules by which it may change.</summary>
/// <param name="TokensEarned">Over the whole game; all but a waiting one have been spent.</param>
/// <param name="Tiles">How often each owned tile was given.</param>
public sealed record SavedProgress(
    int Level, GachaEarnSaveData Meter, bool WinIsPending, int TokensEarned,
    Dictionary<string, int> Tiles, int States, int HighScore)
{
    private static readonly string TilePrefix = TileLookupSettings.TileSaveKey("");

    private int Copies => Tiles.Values.Sum();

    public static SavedProgress Of(PreferenceStore store)
    {
        // As the game reads a record: what cannot be read gives way to the default, member by member where it can.
        T Read<T>(string key, Func<T, bool>? isValid = null) where T : struct => HUXSave.ReadRecord(
            store.GetString(key, "{}"), default(T), (JsonTypeInfo<T>)JsonSerializerOptions.Web.GetTypeInfo(typeof(T)), isValid).Record;

        var tiles = store.Values.Keys.Where(key => key.StartsWith(TilePrefix, StringComparison.Ordinal))
            .Select(key => (Key: key, Record: Read<TileUnlockData>(key))).Where(tile => tile.Record.Unlocked);
        return new SavedProgress(
            store.GetInt(LevelProgressionManager.LevelKey),
            Read<GachaEarnSaveData>(GachaEarnManager.SaveKey, GachaEarnManager.IsPossible),
            Read<MenuManager.MenuSaveData>("PK_MenuState").InGameWin,
            store.GetInt("QV_TotalOpens"),
            tiles.ToDictionary(tile => tile.Key, tile => 1 + tile.Record.Duplicates),
            store.GetInt("50States-TotalUnlocked"),
            store.GetInt("HighScore"));
    }

    /// <summary>Throws unless a single frame of play can lead from the earlier progress to this.</summary>
    /// <param name="usesMeter">False in the variant without a collection, where a win earns nothing.</param>
    /// <param name="givesGifts">Tiles may come without a token: for an ad, or to a developer.</param>
    public void MustFollow(SavedProgress before, bool usesMeter = true, bool givesGifts = false)
    {
        int wins = Level - before.Level, earned = TokensEarned - before.TokensEarned;
        int spent = earned + (before.Meter.ShouldClaim ? 1 : 0) - (Meter.ShouldClaim ? 1 : 0);

        // The first launch hands out the tiles that everybody owns.
        int given = before.Tiles.Count == 0 ? 0 : Copies - before.Copies;
        bool isRewarded = wins == 1 && usesMeter, movesMeter = isRewarded && Level > 1;
        int star = Meter.EarnMethod == EarnMethods.Matches ? 1000 : 4;
        bool reachesStar = Meter.Value / star != before.Meter.Value / star;

        (bool Holds, string Otherwise)[] rules =
        [
            (wins is 0 or 1, "The level went back or skipped one"),
            (wins == 0 || WinIsPending, "The level advanced without its panel"),
            (Meter.Value != before.Meter.Value == movesMeter, "The meter and the level disagree"),
            (earned == (isRewarded && (Level == 1 || reachesStar) ? 1 : 0), "The tokens and the meter disagree"),
            (!Meter.ShouldClaim || WinIsPending, "A token waits with no panel to claim it on"),
            (before.Tiles.All(tile => Tiles.GetValueOrDefault(tile.Key) >= tile.Value), "A tile was lost"),
            (givesGifts ? given >= spent : given == spent, "The tiles and the tokens disagree"),
            (States >= before.States && (givesGifts || States - before.States <= given), "The states and the tiles disagree"),
            (HighScore >= before.HighScore, "The high score went back"),
        ];
        foreach (var (holds, otherwise) in rules)
            if (!holds) throw new InvalidDataException($"{otherwise}: from {before} to {this}.");
    }

    public override string ToString() =>
        $"level {Level + 1}{(WinIsPending ? " (panel up)" : "")}, meter {Meter.Value}, {TokensEarned} tokens"
        + $"{(Meter.ShouldClaim ? " (one waits)" : "")}, {Copies} tiles, {States} states, high score {HighScore}";
}
