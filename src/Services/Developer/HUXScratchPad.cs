/*
 * Writes sample values to the save store under fixed keys and reads them back into the log, to be
 * compared by eye. Run SaveTest, restart, then run LoadTest in developer mode, because LogC writes
 * nothing otherwise.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using HUX.Saving;

namespace HUX.Helpers;

/// <summary>A check of the save store on a new platform: save one value of each kind, restart, and read them in the log.</summary>
public static class HUXScratchPad
{
    private static ScratchJson Json => ScratchJson.Default;

    public static void SaveTest()
    {
        // The samples sit at the edges of their types: the maximum int and long, and a decimal
        // with 19 places, more than a double can hold. A store that narrows a value on the way
        // shows up as a changed figure.
        HUXSave.SaveBool("testBool", true);
        HUXSave.SaveInt("testInt", int.MaxValue);
        HUXSave.SaveInt("testIntSmall", 7);
        HUXSave.SaveLong("testLong", long.MaxValue);
        HUXSave.SaveFloat("testFloat", 12345.5f);
        HUXSave.SaveFloat("testFloatSmall", 0.001f);
        HUXSave.SaveDouble("testDouble", 1234.0123456789);
        HUXSave.SaveDecimal("testDecimal", 0.1234567890123456789m);
        HUXSave.SaveDictionary("testDictionary", new() { ["cat"] = new() { ["weight"] = 4.5f } }, Json.Table);
        HUXSave.SaveList("testListAnimals", ["cat", "owl", "fish"], Json.ListString);
        HUXSave.SaveList("testListDoubles", [0.5, 2.25], Json.ListDouble);
    }

    public static void LoadTest()
    {
        Show("testBool", key => HUXSave.LoadBool(key));
        // No number saved by SaveTest is -1, so a -1 in the log means that the key was not found.
        Show("testInt", key => HUXSave.LoadInt(key, -1));
        Show("testIntSmall", key => HUXSave.LoadInt(key, -1));
        Show("testLong", key => HUXSave.LoadLong(key, -1));
        Show("testFloat", key => HUXSave.LoadFloat(key, -1));
        Show("testFloatSmall", key => HUXSave.LoadFloat(key, -1));
        Show("testDouble", key => HUXSave.LoadDouble(key, -1));
        Show("testDecimal", key => HUXSave.LoadDecimal(key, -1));
        ShowJson("testDictionary", Json.Table);
        ShowJson("testListAnimals", Json.ListString);
        ShowJson("testListDoubles", Json.ListDouble);
    }

    private static void Show(string key, Func<string, object> load) => HUXDebug.LogC($"LoadTest: {key} {load(key)}");

    /// <summary>
    /// Collections are turned back into JSON, since their ToString would print only a type name.
    /// The cast picks the Serialize overload that takes an object, which writes a null value as
    /// null.
    /// </summary>
    private static void ShowJson<T>(string key, JsonTypeInfo<T> type) =>
        Show(key, _ => JsonSerializer.Serialize(HUXSave.LoadJsonObject(key, default, type), (JsonTypeInfo)type));
}
