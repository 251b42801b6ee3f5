/*
 * Checks how the test tag, a comma-framed list of codes, is completed at launch from the stored
 * tag, the group and the codes on the command line.
 */
using HUX.Helpers;

namespace Vantoria.Game.Tests;

public class TestTagTests
{
    /// <summary>
    /// A given code replaces those with the same two letters, so ad10 ousts both ad00 and ad11;
    /// du02 has none to replace and goes last.
    /// </summary>
    [Theory]
    [InlineData(3, null, "", ",ag00,ad00,cm00,lf00,ex00,du01,vo00,tu01,pu01,pv00,mg03,gm00,rv02,")]
    [InlineData(6, null, "mg01 cc11", ",ag00,ad00,cm00,lf00,ex00,du01,vo00,tu01,pu01,pv00,mg01,gm00,rv03,cc11,")]
    [InlineData(3, ",du00,mg01,", "", ",du01,mg01,")]
    [InlineData(3, ",ad00,ad11,mg01,", "ad10 du02", ",ad10,mg01,du02,")]
    public void The_tag_is_completed_at_launch(int group, string? stored, string codes, string expected)
    {
        using var game = TestGame.Start(game =>
        {
            game.Preferences.SetString("SavedAppData-HUXAnalytics", $$"""{"huxGroup":{{group}},"huxTestTag":"{{stored}}"}""");
            game.Options = new() { TestCodes = codes.Split(' ', StringSplitOptions.RemoveEmptyEntries) };
        });

        Assert.Equal(expected, (string?)game.Events()[^1]["parameters"]!["huxTestTag"]);
        Assert.True(TestTag.Has(expected[1..5]));
        // Part of a code must not match.
        Assert.False(TestTag.Has("mg0"));
    }
}
