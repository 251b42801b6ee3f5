namespace HUX.Helpers;

/// <summary>The install's variants: codes such as "mg01", two letters of family and two digits, each wrapped in commas.</summary>
public static class TestTag
{
    /// <summary>Whether the install's tag holds the code, given without its commas. Allocates nothing.</summary>
    public static bool Has(string code)
    {
        Span<char> wrapped = stackalloc char[code.Length + 2];
        wrapped.Fill(',');
        code.CopyTo(wrapped[1..]);
        return (Scene.Find<HUXAnalytics>()?.Data.HuxTestTag).AsSpan().IndexOf(wrapped) >= 0;
    }

    /// <summary>The tag with the code in place of its family's, or at the end when the family is new.</summary>
    public static string With(string tag, string code)
    {
        var codes = tag.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(old => old.StartsWith(code[..2], StringComparison.Ordinal) ? code : old);
        return $",{string.Join(',', codes.Append(code).Distinct())},";
    }
}
