/*
 * Shows up to ten text fields for one kind of cheat and hands the OK button to Submit. InitPopup
 * must run first, because it stores the type and fills _inputs, which the reading helpers depend
 * on. Fields decides which inputs appear and with what hint, and its numbers must match those that
 * Submit reads for the same type. Text, IsEmpty and Number read a field by its number, counted
 * from 1.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The fields of one developer's cheat, checked against the tables before anything is sent.</summary>
public sealed partial class PopupDevelopTestInput : PopupBase, IDeveloperPopup
{
    private const int FieldCount = 10;
    private const int MagicCount = 6;

    private readonly TextField[] _inputs = new TextField[FieldCount];

    /// <summary>
    /// PopupDevelopTest parses button names into these members and compares by value, so both the
    /// names and the place of the guest logins before the rest matter.
    /// </summary>
    public enum InputType
    {
        None = 0,
        GuestLogin = 1,
        GuestLoginLocal = 2,
        AddItem = 3,
        CharTest = 4,
        AddChar = 5,
        SetTeamLevelExp = 6,
        AddTeamLevelExp = 7,
        AllUpgradeLevel = 8,
        UpgradeLevel = 9,
        TutorialReset = 10,
        AddStorage = 11,
        MissionReset = 12,
        MissionClear = 13,
        SetCharacterMagic = 14,
    }

    public InputType _inputType { get; private set; }

    public Node _inputSet { get; private set; } = null!;

    public void InitPopup(InputType type)
    {
        _inputType = type;
        _inputSet = Node["InputSet"];
        // Every field is hidden first, and the loop below brings back those the type uses.
        for (int i = 0; i < FieldCount; i++)
        {
            Node field = _inputSet[$"Input{i + 1}"];
            _inputs[i] = field.Need<TextField>();
            field.Active = false;
            _inputs[i].Changed += ShowHint;
        }

        foreach (var (field, hint) in Fields(type))
        {
            _inputSet[$"Input{field}"].Active = true;
            _inputSet[$"Input{field}"].Need<Label>("Hint").Text = hint;
        }

        // The grid is arranged after the fields are switched on or off, so that it works from the
        // final set.
        _inputSet.Need<Grid>().Arrange();
        Array.ForEach(_inputs, ShowHint);
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            case "OK":
                Submit(btn);
                break;
        }
    }

    /// <summary>The fields that a type asks for, with their hints in the player's language.</summary>
    private static IEnumerable<(int Field, string Hint)> Fields(InputType type)
    {
        static string T(int id) => TableManager.String(id);
        // Potentials 1 to 6 sit in fields 5 to 10, so the hint number is the field minus 4. Fields
        // 5 and up are therefore taken even for SetCharacterMagic, which uses field 1 and leaves 2
        // to 4 hidden.
        static IEnumerable<(int, string)> Magics() =>
            Enumerable.Range(5, MagicCount).Select(field => (field, TableManager.String(TextId.DevPotential, field - 4)));

        return type switch
        {
            InputType.AddItem => [(1, T(TextId.DevItemId)), (2, T(TextId.DevItemCount))],
            InputType.CharTest => [(1, T(TextId.DevCharTest))],
            InputType.AddChar =>
            [
                (1, T(TextId.DevCharId)), (2, T(TextId.DevCharGrade)), (3, T(TextId.DevCharLevel)), (4, T(TextId.DevCharEnchant)), .. Magics(),
            ],
            InputType.SetTeamLevelExp => [(1, T(TextId.DevSetTeamExp))],
            InputType.AddTeamLevelExp => [(1, T(TextId.DevAddTeamExp))],
            InputType.AllUpgradeLevel => [(1, T(TextId.DevAllUpgradeLevel))],
            InputType.UpgradeLevel => [(1, T(TextId.DevUpgradeId)), (2, T(TextId.DevUpgradeLevel))],
            InputType.TutorialReset => [(1, T(TextId.DevTutorialId))],
            InputType.AddStorage => [(1, T(TextId.DevStorageItem)), (2, T(TextId.DevStorageCount)), (3, T(TextId.DevStorageMail))],
            InputType.MissionReset or InputType.MissionClear => [(1, "MissionGroupId"), (2, "MissionListId")],
            InputType.SetCharacterMagic => [(1, T(TextId.DevMagicCharId)), .. Magics()],
            _ => [(1, "")],
        };
    }

    /// <summary>
    /// The raw value is compared here, so a single space hides the hint although IsEmpty, which
    /// trims, still treats the field as empty.
    /// </summary>
    private static void ShowHint(TextField field) => field.Node.Need<Label>("Hint").Node.Active = field.Value == "";

    private string Text(int field) => _inputs[field - 1].Value.Trim();

    private bool IsEmpty(int field) => Text(field) == "";

    /// <summary>The number in a field: its default when empty, null when it holds something else.</summary>
    private long? Number(int field, long empty = 0) =>
        IsEmpty(field) ? empty
        : long.TryParse(Text(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value
        : null;

    /// <summary>
    /// Out-of-range numbers stop at the nearest int instead of wrapping: 3000000000 becomes
    /// 2147483647.
    /// </summary>
    private static int Narrow(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
