using ZstdSharp;
using ZstdSharp.Unsafe;

namespace morvane;

/// <summary>One-shot zstd over whole messages.</summary>
public static class Zstd
{
    /// <summary>The most that a frame may declare, since its content is allocated in one piece.</summary>
    public const int MaxContentSize = 16 * 1024 * 1024;

    private const string UnknownSize = "Unknown error: The content size unknown or error";

    public static Result Compress(ReadOnlySpan<byte> src, int compressionLevel)
    {
        try
        {
            using var compressor = new Compressor(compressionLevel);
            return new Result(ZSTD_ErrorCode.ZSTD_error_no_error, "", compressor.Wrap(src).ToArray());
        }
        catch (ZstdException error)
        {
            return new Result(error.Code, error.Message, null);
        }
    }

    public static Result Decompress(ReadOnlySpan<byte> src)
    {
        try
        {
            return ContentSize(src) switch
            {
                >= ulong.MaxValue - 1 => Failure(UnknownSize),
                0 => Failure("The frame is valid but empty."),
                > MaxContentSize => Failure("The frame is too large."),
                var size => Unwrap(src, new byte[size]),
            };
        }
        catch (ZstdException error)
        {
            return new Result(error.Code, error.Message, null);
        }
    }

    public static string GetVersionString() => Methods.ZSTD_versionString();

    public static uint GetVersionNumber() => Methods.ZSTD_versionNumber();

    public static int GetMaxLevel() => Methods.ZSTD_maxCLevel();

    public static bool IsError(nuint code) => Methods.ZSTD_isError(code);

    // The library's safe wrapper only offers an upper bound, which hides a frame that records no size.
    private static unsafe ulong ContentSize(ReadOnlySpan<byte> src)
    {
        fixed (byte* frame = src)
        {
            return Methods.ZSTD_getFrameContentSize(frame, (nuint)src.Length);
        }
    }

    private static Result Unwrap(ReadOnlySpan<byte> src, byte[] content)
    {
        using var decompressor = new Decompressor();
        int length = decompressor.Unwrap(src, content.AsSpan());
        return new Result(ZSTD_ErrorCode.ZSTD_error_no_error, "", content[..length]);
    }

    private static Result Failure(string description) => new(ZSTD_ErrorCode.ZSTD_error_GENERIC, description, null);

    /// <summary>The outcome of one call; it holds data only on success.</summary>
    public sealed record Result(ZSTD_ErrorCode errorCode, string errorDescription, byte[]? data);
}
