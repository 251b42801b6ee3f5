/*
 * The numeric values serve as bit positions in the button masks of Input.
 */
namespace Vantoria.Engine;

public enum MouseButton { Left, Right }
