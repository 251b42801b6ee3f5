namespace HUX.Popups;

public enum Swipe { None, Up, Down, Left, Right }

/// <summary>The "passcodes" section of the settings: the swipes that open each developer menu.</summary>
internal sealed record Passcodes(Swipe[] Internal, Swipe[] Public);

/// <summary>A hidden area that remembers the last swipes that began on it.</summary>
public sealed class PopupCodeButton : PointerTarget
{
    private readonly List<Swipe> _pastSwipes = [];
    private Vector2 _basePosition;

    public PopupCodeButton()
    {
        Pressed += point => _basePosition = point;
        Released += point => Record(point - _basePosition);
    }

    /// <summary>An empty one never matches.</summary>
    public IReadOnlyList<Swipe> Passcode { get; set; } = [];

    public bool CheckPasscode() => Passcode.Count > 0 && _pastSwipes.TakeLast(Passcode.Count).SequenceEqual(Passcode);

    public void ClearCodeQueue() => _pastSwipes.Clear();

    private void Record(Vector2 movement)
    {
        _pastSwipes.Add(movement == Vector2.Zero ? Swipe.None
            : Math.Abs(movement.X) > Math.Abs(movement.Y) ? (movement.X > 0 ? Swipe.Right : Swipe.Left)
            : movement.Y > 0 ? Swipe.Up : Swipe.Down);
        if (_pastSwipes.Count > Passcode.Count + 1) _pastSwipes.RemoveAt(0);
    }
}
