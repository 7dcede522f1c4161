/*
 * Hashes a bundle's bytes with XxHash128 and converts the result to and from hexadecimal text, the
 * form in which BundleManifest writes and reads it.
 */
using System.Globalization;
using System.IO.Hashing;

namespace Tierwatch.Engine;

/// <summary>The 128-bit hash of a bundle file, which names its version.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    public static BundleHash Of(ReadOnlySpan<byte> bytes) => new(XxHash128.HashToUInt128(bytes));

    public static bool TryParse(string? text, out BundleHash hash)
    {
        var valid = UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value);
        // After a failed parse the value is zero, so callers must go by the result.
        hash = new BundleHash(value);
        return valid;
    }

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
