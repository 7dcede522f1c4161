using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tierwatch.Game;

/// <summary>The device's settings. Nothing is cached here, and every write is saved at once.</summary>
public static partial class Option
{
    private const string Prefix = "Option_";
    private const string UserKey = "SaveUserKey";
    private const int NewMark = 10000;
    private const int SeenMark = 20000;

    // A stored record must be whole: a member of another record, a missing one or an empty one makes it unusable, so
    // that a damaged or older record is never taken for a real one.
    private static readonly JsonSerializerOptions RecordFormat = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireEveryMember } },
    };

    // Every text lookup reads the language, so the keys are made once.
    private static readonly string[] Keys = [.. Enum.GetNames<OptionType>().Select(name => Prefix + name)];

    private static SettingsStore Store => Host.Current.Settings;

    public static string GetOption(OptionType type, string fallback) => Store.GetString(Keys[(int)type], fallback);

    public static int GetOption(OptionType type, int fallback) => Store.GetInt(Keys[(int)type], fallback);

    public static short GetOption(OptionType type, short fallback) => (short)GetOption(type, (int)fallback);

    public static float GetOption(OptionType type, float fallback) => Store.GetFloat(Keys[(int)type], fallback);

    public static string GetOption(string name, string fallback) => Store.GetString(Prefix + name, fallback);

    public static int GetOption(string name, int fallback) => Store.GetInt(Prefix + name, fallback);

    public static short GetOption(string name, short fallback) => (short)GetOption(name, (int)fallback);

    public static void SetOption(OptionType type, string value) => SetOption(type.ToString(), value);

    public static void SetOption(OptionType type, int value) => SetOption(type.ToString(), value);

    public static void SetOption(OptionType type, float value)
    {
        Store.SetFloat(Keys[(int)type], value);
        Store.Save();
    }

    public static void SetOption(string name, string value) => SetText(Prefix + name, value);

    public static void SetOption(string name, int value)
    {
        Store.SetInt(Prefix + name, value);
        Store.Save();
    }

    /// <summary>Reads a key as it stands, without the prefix of the options.</summary>
    public static string GetText(string key, string fallback = "") => Store.GetString(key, fallback);

    /// <summary>Writes a key as it stands, without the prefix of the options.</summary>
    public static void SetText(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    public static int GetOptionAuctionGrade(OptionType type, int slot, int fallback) => GetOption($"{type}{slot}", fallback);

    public static void SetOptionAuctionGrade(OptionType type, int slot, int value) => SetOption($"{type}{slot}", value);

    public static bool GetOptionEnableBGM() => GetOption(OptionType.EnableBGM, 1) == 1;

    public static void SetOptionEnableBGM(bool enabled) => SetOption(OptionType.EnableBGM, enabled ? 1 : 0);

    public static bool GetOptionEnableSE() => GetOption(OptionType.EnableSE, 1) == 1;

    public static void SetOptionEnableSE(bool enabled) => SetOption(OptionType.EnableSE, enabled ? 1 : 0);

    public static bool GetOptionEnableVibration() => GetOption(OptionType.EnableVibration, 0) == 1;

    public static void SetOptionEnableVibration(bool enabled) => SetOption(OptionType.EnableVibration, enabled ? 1 : 0);

    public static SupportLanguage.Language GetLanguage() => ReadLanguage(OptionType.Language);

    public static void SetLanguage(SupportLanguage.Language language) => SetOption(OptionType.Language, language.ToString());

    public static SupportLanguage.Language GetLanguageOrg() => ReadLanguage(OptionType.LanguageOrg);

    public static void SetLanguageOrg(SupportLanguage.Language language) => SetOption(OptionType.LanguageOrg, language.ToString());

    public static bool GetOptionInGameItem(int itemId)
    {
        var item = TableManager.Find<DesignItem>()?.GetData(itemId);
        var isSpeedItem = item?._useFunctionType == DesignItem.Data.UseFunctionType.BattlePlay_Speed;
        return GetOption($"{OptionType.InGameItemAuto}_{itemId}", isSpeedItem ? 1 : 0) != 0;
    }

    public static void SetOptionInGameItem(int itemId, bool isAuto) =>
        SetOption($"{OptionType.InGameItemAuto}_{itemId}", isAuto ? 1 : 0);

    public static void SetSpecialMissionNew(int specialMissionId, int lastCriteriaVal, bool isNew) =>
        SetOption(SpecialMissionName(specialMissionId), (isNew ? NewMark : SeenMark) + lastCriteriaVal);

    /// <returns>The last criteria value. With nothing stored it is 0, and <paramref name="isNew"/> is left alone.</returns>
    public static int GetNewSpecialMission(int specialMissionId, ref bool isNew)
    {
        var stored = GetOption(SpecialMissionName(specialMissionId), 0);
        if (stored <= 0)
        {
            SetOption(SpecialMissionName(specialMissionId), 0);
            return 0;
        }

        isNew = stored < SeenMark;
        return stored - (isNew ? NewMark : SeenMark);
    }

    public static int GetTutorialData(TutorialData tutorialData) =>
        int.Parse(GetText(TutorialKey(tutorialData), "0"), CultureInfo.InvariantCulture);

    public static void SetTutorialData(TutorialData tutorialData) =>
        SetText(TutorialKey(tutorialData), (GetTutorialData(tutorialData) + 1).ToString(CultureInfo.InvariantCulture));

    public static void ClearTutorialData()
    {
        for (TutorialData data = 0; data < TutorialData.Size; data++)
        {
            SetText(TutorialKey(data), "0");
        }
    }

    public static void Save<T>(string name, T instance) =>
        SetText(name, Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(instance, RecordFormat)));

    /// <returns>Nothing when the key is absent.</returns>
    /// <exception cref="FormatException">The stored text is not Base64.</exception>
    /// <exception cref="JsonException">The stored record is not a whole <typeparamref name="T"/>.</exception>
    public static T? Load<T>(string name)
    {
        if (!Store.Has(name))
        {
            return default;
        }

        T record = JsonSerializer.Deserialize<T>(Convert.FromBase64String(GetText(name)), RecordFormat)
            ?? throw new JsonException($"The record under {name} is empty.");
        RequireEntries(record, name);
        return record;
    }

    public static void DeleteKey(string name)
    {
        Store.Delete(name);
        Store.Save();
    }

    public static void DeleteAll()
    {
        Store.Clear();
        Store.Save();
    }

    /// <summary>Forgets what belongs to the previous account when another one logs in, and keeps what belongs to the device.</summary>
    public static void ChangeAccount(string userKey)
    {
        if (GetText(UserKey) == userKey)
        {
            return;
        }

        var screen = Host.Current.Screen;
        (OptionType Type, int Value)[] numbers =
        [
            Number(OptionType.Original_Screen_Width, screen.Width), Number(OptionType.Original_Screen_Height, screen.Height),
            Number(OptionType.LowQuality, 0), Number(OptionType.ScreenSleep, 0),
        ];
        (OptionType Type, string Value)[] texts =
        [
            Text(OptionType.LoginID), Text(OptionType.GoogleID), Text(OptionType.AppleID),
            Text(OptionType.ServicesPolicy), Text(OptionType.FirstOpenDateTime), (OptionType.Android_Permission, "TRUE"),
        ];

        // The first connect of a fresh device comes here too, so the first-open date stays, or it would name a later start.
        // The login id is back in place before the first save, so that no crash can lose the account.
        Store.Clear();
        foreach (var (type, value) in numbers)
        {
            Store.SetInt(Keys[(int)type], value);
        }

        foreach (var (type, value) in texts.Where(text => text.Value != ""))
        {
            Store.SetString(Keys[(int)type], value);
        }

        // The switches follow the volumes that the device keeps: a switch on over a silent volume would say what is not so.
        var sound = SoundManager.Instance;
        Store.SetInt(Keys[(int)OptionType.EnableBGM], sound._BGMVolume > 0 ? 1 : 0);
        Store.SetInt(Keys[(int)OptionType.EnableSE], sound._SEVolume > 0 ? 1 : 0);
        sound.SaveVolum();
        TitleScene.InitLanguageOption();
        SetText(UserKey, userKey);

        static (OptionType, int) Number(OptionType type, int fallback) => (type, GetOption(type, fallback));

        static (OptionType, string) Text(OptionType type) => (type, GetOption(type, ""));
    }

    private static void RequireEveryMember(JsonTypeInfo record)
    {
        foreach (var member in record.Properties.Where(member => member.Set is not null))
        {
            member.IsRequired = true;
        }
    }

    /// <summary>Finds an empty entry in the lists and maps of a record, which its members' annotations do not cover.</summary>
    private static void RequireEntries(object? value, string name)
    {
        IEnumerable? entries = value switch
        {
            null => throw new JsonException($"The record under {name} has an empty entry."),
            string => null,
            IDictionary map => map.Values,
            IEnumerable list => list,
            _ => null,
        };
        if (entries is not null)
        {
            foreach (object? entry in entries)
            {
                RequireEntries(entry, name);
            }
        }
        else if (RecordFormat.GetTypeInfo(value.GetType()) is { Kind: JsonTypeInfoKind.Object } record)
        {
            // Only what was read; a computed member may not even hold for a damaged record.
            foreach (var member in record.Properties.Where(member => member.Get is not null && member.Set is not null))
            {
                if (member.Get!(value) is { } held)
                {
                    RequireEntries(held, name);
                }
            }
        }
    }

    // A number parses too, so only a language of the list counts; any other reads as not chosen.
    private static SupportLanguage.Language ReadLanguage(OptionType type) =>
        Enum.TryParse<SupportLanguage.Language>(GetOption(type, ""), ignoreCase: true, out var language) && Enum.IsDefined(language)
            ? language
            : SupportLanguage.Language.Unknown;

    private static string SpecialMissionName(int specialMissionId) => $"SpecialMission_{specialMissionId}";

    private static string TutorialKey(TutorialData tutorialData) => $"Tutorial_{tutorialData}";
}
