namespace Vantoria.Engine;

/// <summary>A component that works on every frame in which it is active and enabled.</summary>
public interface IPerFrame
{
    void OnFrame();
}
