/*
 * Tests and changes single bits, and converts numbers, text and angles without keeping state. Two
 * bit numberings live side by side: GetBitToInt and GetIntToBit count from 0, while isBit, setBit
 * and resetBit go through Mask and count from 1.
 */
namespace Tierwatch.Game;

// Bits, numbers and angles.
public static partial class Util
{
    /// <summary>
    /// Index 3 gives 8. The shift uses the low five bits of the index, so 32 gives 1 again.
    /// </summary>
    public static int GetBitToInt(int nIndex) => 1 << nIndex;

    public static bool GetIntToBit(int nBits, int nIndex) => (nBits & GetBitToInt(nIndex)) != 0;

    /// <summary>Positions count from 1; position 0 is no bit.</summary>
    public static bool isBit<T>(T value, int pos)
        where T : IBinaryInteger<T> => (value & Mask<T>(pos)) != T.Zero;

    public static T setBit<T>(T value, int pos)
        where T : IBinaryInteger<T> => value | Mask<T>(pos);

    public static T resetBit<T>(T value, int pos)
        where T : IBinaryInteger<T> => value & ~Mask<T>(pos);

    /// <summary>
    /// With 3 of 4 this gives 75; a total of 0 gives NaN or an infinity, not an exception.
    /// </summary>
    public static float CalcPercent(float cur, float total) => cur / total * 100;

    /// <summary>
    /// The cast drops the fraction toward zero: 2.7 gives 2 and -2.7 gives -2.
    /// </summary>
    public static int getdoubletoint(double value) => (int)value;

    /// <summary>
    /// Null, DBNull and empty text give null; other text that is no number throws.
    /// </summary>
    public static decimal? ToNullableDecimal(object? val) => val is null or DBNull or "" ? null : Convert.ToDecimal(val, Culture);

    public static string ToBinString(int value, int strLength, char zeroChar = '0', int sepGap = 0, string? sepStr = null)
    {
        string digits = Convert.ToString(value, 2).PadLeft(strLength, '0').Replace('0', zeroChar);
        // Subtracting 1 avoids a separator at the very end: length 8 with gap 4 gives 7 / 4 = 1,
        // so 5 reads "0000 0101" with a space.
        int separators = sepGap >= 1 && sepStr != null ? (strLength - 1) / sepGap : 0;
        // Inserting from the right keeps the positions further left valid.
        for (int group = separators; group > 0; group--)
        {
            digits = digits.Insert(group * sepGap, sepStr!);
        }

        return digits;
    }

    /// <summary>Degrees clockwise from the x axis.</summary>
    public static float GetAngleVector2(Vector2 my, Vector2 target) =>
        -float.RadiansToDegrees(MathF.Atan2(target.Y - my.Y, target.X - my.X));

    /// <summary>Degrees between two directions, 0 to 180.</summary>
    public static float GetAngleVector3(Vector3 p1, Vector3 p2) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(p1, p2).Length(), Vector3.Dot(p1, p2)));

    /// <summary>
    /// Position 5 gives 16. Position 0 gives an empty mask, so isBit is false and setBit and
    /// resetBit return the value unchanged.
    /// </summary>
    private static T Mask<T>(int pos)
        where T : IBinaryInteger<T> => pos == 0 ? T.Zero : T.One << (pos - 1);
}
