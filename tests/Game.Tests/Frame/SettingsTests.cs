/*
 * Checks what the game stores on the device: options per account, the language, special mission
 * marks, JSON records and how far each mailbox has been read. Every case works on a launched game
 * of its own, because the test framework creates the class anew for each one and disposes it
 * afterwards. Some tests write through the Option methods and read the raw setting, others plant a
 * raw value and read it through the methods, which pins down the stored format.
 */
using System.Text.Json;
using static Tierwatch.Game.Option;

namespace Tierwatch.Game.Tests;

/// <summary>What the device remembers: options, stored records and how far the mail has been read.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly Driver _game = new Driver().Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Another_account_keeps_what_belongs_to_the_device_and_loses_the_rest()
    {
        _game.Host.MakeCurrent();
        ChangeAccount("first");
        SetOption(OptionType.LoginID, "guest");
        SetOption(OptionType.FirstOpenDateTime, "2020-01-02");
        SetOption(OptionType.LowQuality, 1);
        SetOption(OptionType.UpgradeNew, "5,7");
        SetLanguage(SupportLanguage.Language.Japanese);
        SoundManager.Instance.SetBGMVolume(0);

        // Choosing the same account again must clear nothing; only a different name does.
        ChangeAccount("first");
        Assert.Equal("5,7", GetOption(OptionType.UpgradeNew, ""));

        ChangeAccount("second");
        // Relaunching makes the values below come from what was stored, not from memory. The
        // language and UpgradeNew are gone, while login, first start, quality, permission and
        // volume remain. Volume 0 also reads as music off, with sound effects unaffected.
        _game.Relaunch();
        Assert.Equal("", GetOption(OptionType.UpgradeNew, ""));
        Assert.Equal(SupportLanguage.Language.English, GetLanguage());
        Assert.Equal(("guest", "2020-01-02"), (GetOption(OptionType.LoginID, ""), GetOption(OptionType.FirstOpenDateTime, "")));
        Assert.Equal((1, "TRUE"), (GetOption(OptionType.LowQuality, 0), GetOption(OptionType.Android_Permission, "")));
        Assert.Equal((0f, false, true), (GetOption(OptionType.BGMVolume, 1f), GetOptionEnableBGM(), GetOptionEnableSE()));
    }

    [Theory]
    [InlineData("korean", SupportLanguage.Language.Korean)]
    [InlineData("Klingon", SupportLanguage.Language.Unknown)]
    [InlineData("99", SupportLanguage.Language.Unknown)]
    public void The_language_is_read_by_name_in_any_case(string stored, SupportLanguage.Language language)
    {
        _game.Host.Settings.SetString("Option_Language", stored);

        Assert.Equal(language, GetLanguage());
    }

    [Theory]
    [InlineData(true, 10003)]
    [InlineData(false, 20003)]
    public void A_special_mission_mark_holds_its_flag_and_its_value_in_one_number(bool isNew, int stored)
    {
        var settings = _game.Host.Settings;
        // Starts as the opposite of the expected flag. Without a stored mark the getter returns 0
        // and leaves the flag alone, so the later change can only come from the stored number: 1 *
        // 10000 + 3 for new, 2 * 10000 + 3 for not new.
        var flag = !isNew;
        Assert.Equal((0, !isNew), (GetNewSpecialMission(7, ref flag), flag));

        SetSpecialMissionNew(7, 3, isNew);

        Assert.Equal(stored, settings.GetInt("Option_SpecialMission_7"));
        Assert.Equal((3, isNew), (GetNewSpecialMission(7, ref flag), flag));
    }

    [Fact]
    public void A_record_is_read_back_and_a_damaged_one_is_an_error()
    {
        _game.Host.MakeCurrent();
        var time = new DateTime(2026, 3, 11, 12, 30, 0);
        Assert.Null(Load<Storage>("Mail"));

        Save("Mail", new Storage { _idx = 9, _createTime = time });
        Assert.Equal((9, time), (Load<Storage>("Mail")!._idx, Load<Storage>("Mail")!._createTime));

        // Records are stored as Base64 around JSON. This text decodes properly and fails only as
        // JSON, which must throw instead of passing for a missing record, for which Load gives
        // null.
        SetText("Mail", Convert.ToBase64String("{broken"u8));
        Assert.ThrowsAny<JsonException>(() => Load<Storage>("Mail"));
    }

    /// <summary>
    /// In turn: a record of another type, a dictionary where one offer is expected, missing fields,
    /// an unknown field, an array, an empty entry, an empty field, and the bare word null, which is
    /// an error although an absent record is not.
    /// </summary>
    [Theory]
    [InlineData("offer", """{"_idx":9,"_itemId":1,"_count":2,"_type":0,"_createTime":"2026-03-11T12:30:00"}""")]
    [InlineData("offer", """{"301":{"_designShopId":301,"_startTime":"2026-03-11T12:30:00","_remainMinute":60}}""")]
    [InlineData("offer", """{"_designShopId":301}""")]
    [InlineData("offer", """{"_designShopId":301,"_startTime":"2026-03-11T12:30:00","_remainMinute":60,"_price":1}""")]
    [InlineData("offer", "[]")]
    [InlineData("offers", """{"301":null}""")]
    [InlineData("offers", """{"301":{"_designShopId":301,"_startTime":null,"_remainMinute":60}}""")]
    [InlineData("offers", "null")]
    public void A_record_of_another_shape_an_older_one_or_one_with_empty_entries_is_an_error(string asType, string stored)
    {
        _game.Host.MakeCurrent();
        SetText("Record", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(stored)));

        Assert.ThrowsAny<JsonException>(() => asType == "offer" ? Load<InstantShop>("Record") : (object?)Load<Dictionary<int, InstantShop>>("Record"));
    }

    [Fact]
    public void A_mailbox_is_new_until_its_highest_index_has_been_read()
    {
        _game.Host.MakeCurrent();
        var mail = StorageManager.Instance;
        var box = mail.GetStorage(Storage.eType.NormalStorage);
        box.SetList([new() { _idx = 3 }, new() { _idx = 9 }, new() { _idx = 5 }]);
        Assert.True(mail.isNewAll());

        mail.SetReadIndex(Storage.eType.NormalStorage);
        // A lower index does not move the mark back from 9, and emptying the box does not either.
        // Index 11 makes the mailbox new again even with no mail in it, until ClearStorage resets
        // that.
        box.SetLastIndex(7);
        Assert.True(box.Remove(box.GetList()));
        Assert.Equal((0, 9, false), (box.GetCount(), box.GetLastIndex(), mail.isNewAll()));

        box.SetLastIndex(11);
        Assert.True(mail.isNewAll());
        mail.ClearStorage();
        Assert.False(mail.isNewAll());
    }
}
