namespace Vantor.Game;

/// <summary>
/// The owner of the configuration and the texts. It reads both on first use: the built-in documents, or newer ones from a cached archive.
/// </summary>
public sealed partial class VantorDataLoader : ConfigTables
{
    public const string configurationZipFile = "config_v4.zip";
    public const string configurationFile = "config.xml";
    public const string localizationFile = "translations.xml";
    public const string versionFile = "versions.txt";

    const string ChineseLocale = "cs";
    internal const string ScrambledPassword = "{eevfr*mjbecf";

    static VantorDataLoader? instance;

    /// <summary>The built-in texts of config.xml, translations.xml and versions.txt.</summary>
    public string configuration = "", localization = "", version = "";

    string configurationZipPwd = "";
    bool dataLoaded;
    bool dataParsing;

    /// <summary>The keys that a lookup missed, each told once.</summary>
    readonly HashSet<string> keysMissing = [];

    /// <summary>The loader, with its documents read. A service that is told its settings during the reading gets it half filled.</summary>
    public static VantorDataLoader Instance
    {
        get
        {
            if (instance is { dataLoaded: false, dataParsing: false })
            {
                instance.GiveUpOnDownload();
                instance.TryLoadingXMLsFromZip();
            }
            return instance!;
        }
    }

    public bool DataIsLoaded => dataLoaded;

    public string lanName => localeToUse;

    static string ArchivePath => Path.Combine(App.DataFolder, configurationZipFile);

    /// <summary>Scrambles a text, and unscrambles it again.</summary>
    public static string OBFS(string text) => string.Concat(text.Select((c, i) => (char)(c ^ ((i * 7 + text.Length) % 16))));

    public string GetLocaleString(string key) => GetLocaleStringWithLocale(localeToUse, key);

    /// <summary>Whether the table of the locale in use has the key: a lookup that may miss on purpose asks first.</summary>
    public bool HasLocaleString(string key) => (strings.GetValueOrDefault(localeToUse) ?? strings[DefaultLocale]).ContainsKey(key);

    /// <summary>
    /// A locale without a table reads the English one. A key that the table lacks is a fault of ours, logged as an error once a key:
    /// the player reads the English text where the locale's own table lacks it, and nothing where no table has it, never the key.
    /// </summary>
    public string GetLocaleStringWithLocale(string locale, string key)
    {
        Dictionary<string, string> table = strings.GetValueOrDefault(locale) ?? strings[DefaultLocale];
        if (table.TryGetValue(key, out string? text))
            return text;
        string shown = strings.GetValueOrDefault(DefaultLocale)?.GetValueOrDefault(key) ?? "";
        lock (keysMissing)
        {
            if (keysMissing.Add(key))
                Log.Error($"The texts table has no \"{key}\" for the locale \"{(strings.ContainsKey(locale) ? locale : DefaultLocale)}\": {(shown == "" ? "nothing" : "the English text")} is shown in its place.");
        }
        return shown;
    }

    public void TryLoadingXMLsFromZip()
    {
        // A pipe in its place would hold the start up for good, and a file that cannot be read is no one's to set aside.
        FileKind kind = Files.Look(ArchivePath);
        if (kind is FileKind.NotAFile or FileKind.Unreadable)
            Log.Warning($"{configurationZipFile} is not a file that can be read, so it is left as it is.");
        if (kind != FileKind.File)
            Log.Info("Configuration not found!");
        else if (TryParseArchive())
            return;

        ParseConfigXML(configuration, checkVersion: false);
        ParseLocalizationXML(localization, checkVersion: false);
    }

    public void ParseConfigXML(string text, bool checkVersion)
    {
        Asserts.Assert(!dataLoaded && !dataParsing);
        dataParsing = true;
        new ConfigReader(this).Read(checkVersion ? NewerOf(text, configuration, "Configuration out of date!") : RootOf(text));
        (dataLoaded, dataParsing) = (true, false);
    }

    public void ParseLocalizationXML(string text, bool checkVersion)
    {
        XMLNode root = checkVersion ? NewerOf(text, localization, "Localization out of date!") : RootOf(text);
        foreach (XMLNode locale in root.children)
            strings.Add(locale.Text("id"), locale.ByTag(entry => entry.cdata));
        localeToUse = Utility.SpeaksChinese ? ChineseLocale : DefaultLocale;
    }

    protected override void Wake()
    {
        instance = this;
        startTime = (float)Time.Real;
        lastVersionNumber = StoredKeys.ConfigVersion.Read();
        configurationZipPwd = GameSettings.ConfigArchivePassword.Read();
        Owner.KeepAcrossLoads();
    }

    static XMLNode RootOf(string text) =>
        new XMLReader().read(text).children.FirstOrDefault() ?? throw new FormatException("The document has no root element.");

    static XMLNode NewerOf(string cachedText, string builtInText, string outOfDateWarning)
    {
        (XMLNode cached, XMLNode builtIn) = (RootOf(cachedText), RootOf(builtInText));
        int lead = cached.Int("version").CompareTo(builtIn.Int("version"));
        if (lead < 0)
            Log.Warning(outOfDateWarning);
        return lead > 0 ? cached : builtIn;
    }

    /// <summary>Fresh tables filled from the documents, with the services left untold.</summary>
    static ConfigTables TriedOut(XMLNode config, XMLNode texts)
    {
        var tables = new ConfigTables();
        new ConfigReader(tables, tellsServices: false).Read(config);
        foreach (XMLNode locale in texts.children)
            tables.strings.Add(locale.Text("id"), locale.ByTag(entry => entry.cdata));
        return tables;
    }

    /// <summary>
    /// The archive comes from outside, so it is used only when it opens, reads whole and holds all that the game needs; otherwise
    /// it is set aside and the built-in documents are used.
    /// </summary>
    bool TryParseArchive()
    {
        try
        {
            (string config, string texts) = ReadChecked(ArchivePath);
            ParseConfigXML(config, checkVersion: true);
            ParseLocalizationXML(texts, checkVersion: true);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"{configurationZipFile} cannot be used: {exception.Message}");
            SetAside(ArchivePath);
        }

        Log.Info("Downloaded configuration INVALID!");
        ResetTables();
        dataLoaded = dataParsing = false;
        return false;
    }

    /// <summary>The archive's two documents, once they have been tried out against the built-in ones. Throws otherwise.</summary>
    (string Config, string Texts) ReadChecked(string path)
    {
        string config, texts;
        using (var archive = new ConfigArchive(path, configurationZipPwd))
        {
            config = archive.Read(configurationFile) ?? throw new InvalidDataException($"it holds no {configurationFile}.");
            texts = archive.Read(localizationFile) ?? throw new InvalidDataException($"it holds no {localizationFile}.");
        }

        ConfigTables read = TriedOut(NewerOf(config, configuration, "Configuration out of date!"), NewerOf(texts, localization, "Localization out of date!"));
        if (!read.strings.ContainsKey(DefaultLocale))
            throw new InvalidDataException($"its texts lack the locale \"{DefaultLocale}\".");
        ConfigCheck.Compare(TriedOut(RootOf(configuration), RootOf(localization)), read);
        return (config, texts);
    }

    /// <summary>Moves a file that cannot be used out of the way, under a name that no other file has.</summary>
    static void SetAside(string path)
    {
        try
        {
            string aside = Files.AsideName(path);
            File.Move(path, aside);
            Log.Warning($"{Path.GetFileName(path)} was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be set aside: {exception.Message}");
        }
    }

    /// <summary>The bases of a car's four upgrade prices.</summary>
    public record struct CarsUpgradesMultipliers(
        float acceleration_mult, float maxSpeed_mult, float resistance_mult, float turbo_speed_mult);
}
