namespace Tierwatch.Game;

/// <summary>The short code by which players quote their account: eight symbols that hold its id and creation time.</summary>
public static class UserCode
{
    private const int Base = 36;
    private const int IdLength = 5;

    // Players keep their codes, so neither order may ever change.
    private const string _decimal36Table = "K7T2WQ9DXA4MZ0HC6RVE1NYB8GJU3PLF5SIO";

    /// <summary>The digit alphabet: the symbol at index n stands for the digit n.</summary>
    public static IReadOnlyList<string> Symbols { get; } = Array.AsReadOnly([.. _decimal36Table.Select(symbol => symbol.ToString())]);

    /// <summary>The position in the code of each symbol: five of the id, the day, two of the millisecond.</summary>
    private static ReadOnlySpan<int> Positions => [4, 1, 6, 3, 0, 5, 7, 2];

    public static string GetUserCode(long userId, DateTime createTime)
    {
        string id = EncodeDecimal(userId, Base).PadLeft(IdLength, _decimal36Table[0])[..IdLength];
        string digits = createTime.Millisecond.ToString(Util.Culture).PadRight(2, '0');
        string plain = id + _decimal36Table[createTime.Day] + _decimal36Table[digits[0] - '0'] + _decimal36Table[digits[1] - '0'];

        Span<char> code = stackalloc char[Define.USER_CODE_LENGTH];
        for (int i = 0; i < code.Length; i++)
        {
            code[Positions[i]] = plain[i];
        }

        return code.ToString();
    }

    public static int GetUserIDFromUserCode(string userCode) => userCode.Length == Define.USER_CODE_LENGTH
        ? DecodeDecimal(string.Concat(Enumerable.Range(0, IdLength).Select(i => userCode[Positions[i]])), Base)
        : 0;

    public static string EncodeDecimal(long dec, int decimalValue) => decimalValue > Base
        ? ""
        : (dec >= decimalValue ? EncodeDecimal(dec / decimalValue, decimalValue) : "") + _decimal36Table[(int)(dec % decimalValue)];

    public static int DecodeDecimal(string code, int decimalValue) =>
        code.ToUpperInvariant().Aggregate(0, (sum, symbol) => (sum * decimalValue) + GetDecodeIndex(symbol));

    public static int GetDecodeIndex(char value) => _decimal36Table.IndexOf(value);
}
