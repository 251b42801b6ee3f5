/*
 * Checks how a language is chosen, how the table of texts is read and how texts on screen follow a
 * change. A table row is a key and then one text per language, separated by tabs, and
 * ReplaceLocalizationKeys puts the text of the current language in place of each %KEY%. A stored
 * choice or a table file is put in place before the launch that adds the manager.
 */
using HUX.HUXLocalization;
using static HUX.HUXLocalization.HUXLanguage;

namespace Vantoria.UIKit.Tests;

public class LocalizationTests
{
    /// <summary>
    /// zh-HK gives the traditional script by its region, unless the locale names a script, as
    /// zh-Hans-HK does. 23 is the last valid index; 24 and -1 end at English, not at the German of
    /// the locale.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", null, Portuguese)]
    [InlineData("fil-PH", null, English)]
    [InlineData("nb_NO.UTF-8", null, Norwegian)]
    [InlineData("zh-HK", null, TraditionalChinese)]
    [InlineData("zh-Hans-HK", null, SimplifiedChinese)]
    [InlineData("", null, English)]
    [InlineData("de-DE", 23, Arabic)]
    [InlineData("de-DE", 24, English)]
    [InlineData("de-DE", -1, English)]
    public void The_stored_choice_wins_over_the_locale(string locale, int? stored, HUXLanguage expected)
    {
        using var host = new HeadlessHost { Locale = locale };
        if (stored is { } index) host.Preferences.SetInt(LocalizationManager.LanguageKey, index);

        host.Launch(root => root.Add(Manager()));

        Assert.Equal(expected, LocalizationManager.CurrentLanguage.Language);
    }

    [Fact]
    public void Every_language_has_every_text_every_glyph_and_a_flag()
    {
        using var host = HeadlessHost.With(Manager());
        string[] keys = [.. Content.ReadText("kit/localization.tsv").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t')[0])];
        // Shows that the check can fail at all, so that the empty results below mean something.
        Assert.Equal("😀", Fonts.MissingFrom("a😀"));

        foreach (var language in Enum.GetValues<HUXLanguage>())
        {
            Assert.Equal(language, LocalizationManager.CurrentLanguage.Language);
            Assert.NotNull(LocalizationManager.CurrentLanguage.LanguageFlag);
            foreach (string text in keys.Select(key => $"%{key}%".ReplaceLocalizationKeys()))
            {
                Assert.NotEmpty(text);
                Assert.Empty(Fonts.MissingFrom(text));
            }
            // Each step has to lead to the next enum value, and the last one back to English,
            // where the host started.
            LocalizationManager.ShiftEnumLanguage();
        }
        Assert.Equal(English, LocalizationManager.CurrentLanguage.Language);
    }

    /// <summary>
    /// The first row of A stops after its German column, which is empty, so German and Spanish both
    /// give nothing, and the later row of A does not fill in. An unknown key and NULL vanish, while
    /// the lone percent sign after 100 stays.
    /// </summary>
    [Theory]
    [InlineData("%A%!", English, "one, two\r\n\r\nthree!")]
    [InlineData("[%A%]", German, "[]")]
    [InlineData("[%A%]", Spanish, "[]")]
    [InlineData("%a%%NULL%100%", English, "100%")]
    public void The_first_row_of_a_key_is_read_and_a_gap_is_empty(string text, HUXLanguage language, string expected)
    {
        using var host = HeadlessHost.With(Manager());
        LocalizationReader.AppendLocalizationFile("A\tone= twoBREAKthree\t\r\n\r\nA\tlater\tlater\tlater\nNULL\tnever");
        LocalizationManager.SetEnumLanguage((int)language);

        Assert.Equal(expected, text.ReplaceLocalizationKeys());
    }

    [Fact]
    public void A_short_row_of_the_table_is_reported_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        string table = Path.Combine(host.DataDirectory, "short.tsv");
        File.WriteAllText(table, "SOUND\tSound\tTon\r\nSHORT\tShort\n");
        host.Launch(root => root.Add(new LocalizationManager { LanguageFile = table }));

        LocalizationManager.SetEnumLanguage((int)German);
        host.Step();

        // SOUND is a short row as well, but its second text is there, so German still reads Ton.
        Assert.Equal(("Ton", ""), ("%SOUND%".ReplaceLocalizationKeys(), "%SHORT%".ReplaceLocalizationKeys()));
        Assert.Contains(host.LogEntries, entry => entry.Message == "The localization row SHORT has 1 texts, not 24.");
    }

    [Fact]
    public void Setters_follow_the_language_and_mirror_for_Arabic()
    {
        var label = new TextRenderer("", new TextLook(1));
        using var host = HeadlessHost.With(Manager(),
            new Node("Label", label, new LocalizationText(label, "SOUND") { DefaultAlignment = LocalizationAlignment.TopLeft }),
            new Node("English", new LocalizationEnglishOnly()).Keep(out var english));
        Assert.Equal(("Sound", TextAlignment.TopLeft, true), (label.Text, label.Alignment, english.Active));

        LocalizationManager.SetEnumLanguage((int)Arabic);

        // No frame is run between the change and this check: the setters have to act at once.
        Assert.Equal(("الصوت", TextAlignment.TopRight, false), (label.Text, label.Alignment, english.Active));
    }

    private static LocalizationManager Manager() => new() { LanguageFile = "kit/localization.tsv" };
}
