namespace HUX.HUXLocalization;

/// <summary>Holds the current language: the player's choice, or else the system's.</summary>
public sealed class LocalizationManager : Component
{
    public const string LanguageKey = "HUX-LanguageIndex";

    public static HUXLanguageSettings CurrentLanguage { get; private set; } = HUXLanguageProfiles.Languages[0];

    public static bool LocalizationEnabled { get; private set; }

    /// <summary>The table's path under <c>content/</c>.</summary>
    public required string LanguageFile { get; init; }

    private static List<LocalizationSetter> Setters => field ??= [];

    /// <summary>Goes on to the next language and stores the choice.</summary>
    public static void ShiftEnumLanguage()
    {
        int next = ((int)CurrentLanguage.Language + 1) % HUXLanguageProfiles.Languages.Count;
        HUXSave.SaveInt(LanguageKey, next);
        SetEnumLanguage(next);
    }

    /// <summary>Changes the language until the next start.</summary>
    public static void SetEnumLanguage(int index)
    {
        if (index < 0 || index >= HUXLanguageProfiles.Languages.Count)
        {
            Log.Error($"There is no language {index}; English takes its place.");
            index = (int)HUXLanguage.English;
        }
        CurrentLanguage = HUXLanguageProfiles.Languages[index];
        Fonts.Han = CurrentLanguage.FontFamily.Han;
        UpdateSetters();
    }

    public static void RegisterLocalizationSetter(LocalizationSetter setter) => Setters.Add(setter);

    public static void UnregisterLocalizationSetter(LocalizationSetter setter) => Setters.Remove(setter);

    public void GenerateLocalizationTable()
    {
        LocalizationReader.AppendLocalizationFile(Content.ReadText(LanguageFile));
        UpdateSetters();
    }

    protected override void OnCreate()
    {
        LocalizationEnabled = true;
        SetEnumLanguage(HUXSave.LoadInt(LanguageKey, HUXLanguageProfiles.GetCultureIndex(App.Host.Locale)));
    }

    protected override void OnFirstFrame() => GenerateLocalizationTable();

    private static void UpdateSetters()
    {
        foreach (var setter in Setters.ToArray()) setter.UpdateLocalization(CurrentLanguage);
    }
}
