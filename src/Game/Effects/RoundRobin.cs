namespace Vantoria.Game;

/// <summary>A fixed pool whose members are handed out in turn, busy or not.</summary>
public sealed class RoundRobin<T>(IReadOnlyList<T> members)
{
    private int _reader;

    public IReadOnlyList<T> Members => members;

    public T Next()
    {
        var member = members[_reader];
        _reader = (_reader + 1) % members.Count;
        return member;
    }
}
