using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using HUX.Saving;

namespace HUX.Helpers;

/// <summary>
/// A service that keeps one record under "SavedAppData-" and its class name. The record's defaults are its property
/// initialisers: a field that the stored text lacks keeps its default.
/// </summary>
public abstract class PersistentService<TData>(JsonTypeInfo<TData> type) : Component where TData : class, new()
{
    public TData Data { get; private set; } = new();

    protected bool IsInitialized { get; private set; }

    private string SaveKey => $"SavedAppData-{GetType().Name}";

    /// <summary>Loads the record and starts the service, once a run.</summary>
    public void Init()
    {
        if (IsInitialized) return;
        HUXDebug.LogC("Init", $"{GetType().Name}.cs");
        LoadData();
        IsInitialized = true;
        OnInit();
    }

    public void LoadData()
    {
        if (!IsInitialized) Data = HUXSave.LoadRecord(SaveKey, Data, type);
    }

    public void SaveData() => HUXSave.SaveJsonObject(SaveKey, Data, type);

    /// <summary>The record as it would be stored, for the developers' property dump.</summary>
    public JsonNode? DataAsJson() => JsonSerializer.SerializeToNode(Data, type);

    public virtual void HandleOnApplicationFocusFalse()
    {
        HUXDebug.LogC("HandleOnApplicationFocusFalse()", $"{GetType().Name}.cs");
        SaveData();
    }

    protected virtual void OnInit() { }
}
