namespace Vantoria.Game;

/// <summary>The map on which the collected states light up in the order of the route.</summary>
public sealed class USMapDisplay : Component
{
    /// <summary>However many states there are, the last starts within this many seconds.</summary>
    private const float MaxDisplayDelay = 1.3f;

    private const float MinDisplayDelay = 0.12f;
    private const float EachDisplayDuration = 0.45f;
    private const float NewStateExtraDuration = 2.5f;

    /// <summary>Made when the map is first shown.</summary>
    public IReadOnlyList<USStateDisplay> StateDisplays =>
        field ??= [.. Enumerable.Range(0, USStateLookup.StateCount).Select(AddState)];

    /// <summary>Empties the map, and gives the event that it belongs to unless another one is running.</summary>
    public StatesEvent? Begin()
    {
        HideAll();
        var running = GameEventManager.CurrentEvent as StatesEvent;
        if (running is null) Log.Error("Current event is not a StatesEvent.");
        return running;
    }

    public void HideAll()
    {
        foreach (var state in StateDisplays) state.SetInvisible();
    }

    public void AppearUpToStateNo(int no)
    {
        for (int i = 0; i <= no; i++)
            StateDisplays[i].AppearIn(i * Math.Min(MaxDisplayDelay / (no + 1), MinDisplayDelay),
                EachDisplayDuration, immediate: false);
    }

    public void AppearStateNo(int no)
    {
        if (no >= 0) StateDisplays[no].AppearIn(0, EachDisplayDuration + NewStateExtraDuration, immediate: false);
    }

    private USStateDisplay AddState(int stop)
    {
        Node.Add(USStateDisplay.Build($"StateDisplay_{stop}", out var state));
        state.Initialize(USStateSpriteDataLookup.SpriteData[stop], stop);
        return state;
    }
}
