namespace Vantoria.Headless;

// The scripted player. Points are screen pixels unless a node is given.
public partial class HeadlessHost
{
    /// <summary>Where a node's origin is on the screen, whether it is in the world or on a canvas.</summary>
    public static Vector2 ScreenPointOf(Node node) =>
        node.IsOnCanvas ? Screen.FromCanvas(node.Position) : Camera.Main.WorldToScreen(node.Position);

    public void MovePointer(Vector2 point) => Send(new InputEvent.PointerMoved(Screen.ToWindow(point)));

    public void Press(Vector2 point, MouseButton button = MouseButton.Left)
    {
        MovePointer(point);
        Send(new InputEvent.ButtonChanged(button, true));
    }

    public void Release(MouseButton button = MouseButton.Left) => Send(new InputEvent.ButtonChanged(button, false));

    public void Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Press(point, button);
        Release(button);
        Step();
    }

    public void Click(Node node) => Click(ScreenPointOf(node));

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MovePointer(to);
        Release();
    }

    public void SetKey(Key key, bool isDown) => Send(new InputEvent.KeyChanged(key, isDown));

    public void Tap(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    public void Type(string text) => Send(new InputEvent.TextTyped(text));

    private void Send(InputEvent input)
    {
        Input.Post(input);
        Step();
    }
}
