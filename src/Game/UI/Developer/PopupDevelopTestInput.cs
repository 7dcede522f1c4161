using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The fields of one developer's cheat, checked against the tables before anything is sent.</summary>
public sealed partial class PopupDevelopTestInput : PopupBase
{
    private const int FieldCount = 10;
    private const int MagicCount = 6;

    private readonly TextField[] _inputs = new TextField[FieldCount];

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

    private static IEnumerable<(int Field, string Hint)> Fields(InputType type)
    {
        static IEnumerable<(int, string)> Magics() => Enumerable.Range(5, MagicCount).Select(field => (field, $"잠재력{field - 4}"));

        return type switch
        {
            InputType.AddItem => [(1, "ItemID를 입력하세요. 미입력시,모든캐릭터가 제공됨"), (2, "ItemCount를 입력하세요.")],
            InputType.CharTest => [(1, "비어 있지 않으면 풀강")],
            InputType.AddChar =>
            [
                (1, "CharID 입력하세요. 미입력시,모든캐릭터가 제공됨"), (2, "등급(별) 입력하세요."), (3, "Char Level 입력하세요."),
                (4, "Char Enchant Level 입력하세요."), .. Magics(),
            ],
            InputType.SetTeamLevelExp => [(1, "셋팅할 팀레벨 경험치를 입력하세요.")],
            InputType.AddTeamLevelExp => [(1, "획득 팀레벨 경험치량을 입력하세요.")],
            InputType.AllUpgradeLevel => [(1, "업그레이드 Level")],
            InputType.UpgradeLevel => [(1, "업그레이드 ID 를 입력하세요"), (2, "Level 을 입력하세요.")],
            InputType.TutorialReset => [(1, "튜토리얼 Id 입력 -1은 전체 초기화")],
            InputType.AddStorage => [(1, "itemId 입력하세요."), (2, "수량을 입력하세요"), (3, "mailBox Id를 입력하세요")],
            InputType.MissionReset or InputType.MissionClear => [(1, "MissionGroupId"), (2, "MissionListId")],
            InputType.SetCharacterMagic => [(1, "CharID 입력하세요"), .. Magics()],
            _ => [(1, "")],
        };
    }

    private static void ShowHint(TextField field) => field.Node.Need<Label>("Hint").Node.Active = field.Value == "";

    private string Text(int field) => _inputs[field - 1].Value.Trim();

    private bool IsEmpty(int field) => Text(field) == "";

    /// <summary>The number in a field: its default when empty, null when it holds something else.</summary>
    private long? Number(int field, long empty = 0) =>
        IsEmpty(field) ? empty
        : long.TryParse(Text(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value
        : null;

    private static int Narrow(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
