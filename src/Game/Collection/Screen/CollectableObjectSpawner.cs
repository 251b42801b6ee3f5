/*
 * Adds one icon node every 0.01 seconds from a coroutine, spreading them over five lanes around
 * SpawnPoint.
 */
namespace Vantoria.Game;

/// <summary>Rains the first page's icons, twice over, from its first frame on.</summary>
public sealed class CollectableObjectSpawner : Component
{
    private const int Passes = 2;
    private const int Lanes = 5;

    public required Node SpawnPoint { get; init; }

    protected override void OnFirstFrame() => StartRoutine(SpawnRoutine());

    private IEnumerator<Wait> SpawnRoutine()
    {
        yield return Wait.Seconds(0.05f);
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int i = 0; i < TileLookupSettings.PageSize; i++)
            {
                var spawned = Node.Add(CollectableObject.Build(out var collectable));
                // Lanes run from -2 to 2, and y grows by a fifth per icon: i = 7 gives x 0 and y
                // 1.4. The second pass shifts x by 0.25.
                spawned.Position = SpawnPoint.Position + new Vector2(i % Lanes - Lanes / 2 + 0.25f * pass, (float)i / Lanes);
                collectable.SetIcon(i);
                yield return Wait.Seconds(0.01f);
            }
        }
    }
}
