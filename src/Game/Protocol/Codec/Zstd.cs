/*
 * Compresses and decompresses a whole message in one call and reports the outcome as a Result
 * instead of letting a ZstdException out. Decompress first reads the content size that the frame
 * declares, refuses sizes it will not allocate, and only then has Unwrap fill a buffer of that
 * size. Callers have to look at the data for null, as MessageHelper.DataOf does, since the error
 * code and description are the only other sign of failure. Each call makes its own compressor or
 * decompressor, so calls share no state.
 */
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
            // Given the whole input at once, zstd records its size in the frame header, and
            // Decompress depends on that size.
            return new Result(ErrorCode.ZSTD_error_no_error, "", compressor.Wrap(src).ToArray());
        }
        catch (ZstdException error)
        {
            // The cast keeps the library's number, so a code without a member here still arrives
            // as its bare number.
            return new Result((ErrorCode)error.Code, error.Message, null);
        }
    }

    public static Result Decompress(ReadOnlySpan<byte> src)
    {
        try
        {
            // The order of the arms matters. zstd answers 2^64-1 for a size that is not recorded
            // and 2^64-2 for a header it cannot read, and both would also match the "too large"
            // arm if it came first. A declared size of 16777216 is still accepted, 16777217 is
            // not. Compressing empty input gives a frame of size 0, which is refused here.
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
            // Reached when the header was readable but the content was not, for example when a
            // block is damaged or does not fit the declared size.
            return new Result((ErrorCode)error.Code, error.Message, null);
        }
    }

    public static string GetVersionString() => Methods.ZSTD_versionString();

    public static uint GetVersionNumber() => Methods.ZSTD_versionNumber();

    public static int GetMaxLevel() => Methods.ZSTD_maxCLevel();

    /// <summary>
    /// zstd returns sizes and errors through the same unsigned number, with the errors at the very
    /// top of its range, so a raw return value needs this test before it is used as a length.
    /// </summary>
    public static bool IsError(nuint code) => Methods.ZSTD_isError(code);

    // The library's safe wrapper only offers an upper bound, which hides a frame that records no size.
    private static unsafe ulong ContentSize(ReadOnlySpan<byte> src)
    {
        // Pinning keeps the garbage collector from moving the bytes while the library reads
        // through the pointer. An empty span pins as null with length 0, which the library answers
        // with its error value, so it ends as the unknown size failure.
        fixed (byte* frame = src)
        {
            return Methods.ZSTD_getFrameContentSize(frame, (nuint)src.Length);
        }
    }

    private static Result Unwrap(ReadOnlySpan<byte> src, byte[] content)
    {
        using var decompressor = new Decompressor();
        // The buffer is exactly as large as the header declares, so content that runs past it
        // throws, and Decompress turns that into a Result. The length returned is what was really
        // written, and the slice below copies just that part.
        int length = decompressor.Unwrap(src, content.AsSpan());
        return new Result(ErrorCode.ZSTD_error_no_error, "", content[..length]);
    }

    /// <summary>
    /// The refusals made here, not by the library, all carry the generic code; only the description
    /// tells them apart.
    /// </summary>
    private static Result Failure(string description) => new(ErrorCode.ZSTD_error_GENERIC, description, null);

    /// <summary>The outcome of one call; it holds data only on success.</summary>
    public sealed record Result(ErrorCode errorCode, string errorDescription, byte[]? data);

    /// <summary>The library's public error codes, under their own names and numbers.</summary>
    public enum ErrorCode
    {
        /// <summary>
        /// Each member takes its value from the library's enum, which is what makes the casts in
        /// the two catch blocks correct. A member added here has to be tied to its counterpart in
        /// the same way.
        /// </summary>
        ZSTD_error_no_error = ZSTD_ErrorCode.ZSTD_error_no_error,
        ZSTD_error_GENERIC = ZSTD_ErrorCode.ZSTD_error_GENERIC,
        ZSTD_error_prefix_unknown = ZSTD_ErrorCode.ZSTD_error_prefix_unknown,
        ZSTD_error_version_unsupported = ZSTD_ErrorCode.ZSTD_error_version_unsupported,
        ZSTD_error_frameParameter_unsupported = ZSTD_ErrorCode.ZSTD_error_frameParameter_unsupported,
        ZSTD_error_frameParameter_windowTooLarge = ZSTD_ErrorCode.ZSTD_error_frameParameter_windowTooLarge,
        ZSTD_error_corruption_detected = ZSTD_ErrorCode.ZSTD_error_corruption_detected,
        ZSTD_error_checksum_wrong = ZSTD_ErrorCode.ZSTD_error_checksum_wrong,
        ZSTD_error_literals_headerWrong = ZSTD_ErrorCode.ZSTD_error_literals_headerWrong,
        ZSTD_error_dictionary_corrupted = ZSTD_ErrorCode.ZSTD_error_dictionary_corrupted,
        ZSTD_error_dictionary_wrong = ZSTD_ErrorCode.ZSTD_error_dictionary_wrong,
        ZSTD_error_dictionaryCreation_failed = ZSTD_ErrorCode.ZSTD_error_dictionaryCreation_failed,
        ZSTD_error_parameter_unsupported = ZSTD_ErrorCode.ZSTD_error_parameter_unsupported,
        ZSTD_error_parameter_combination_unsupported = ZSTD_ErrorCode.ZSTD_error_parameter_combination_unsupported,
        ZSTD_error_parameter_outOfBound = ZSTD_ErrorCode.ZSTD_error_parameter_outOfBound,
        ZSTD_error_tableLog_tooLarge = ZSTD_ErrorCode.ZSTD_error_tableLog_tooLarge,
        ZSTD_error_maxSymbolValue_tooLarge = ZSTD_ErrorCode.ZSTD_error_maxSymbolValue_tooLarge,
        ZSTD_error_maxSymbolValue_tooSmall = ZSTD_ErrorCode.ZSTD_error_maxSymbolValue_tooSmall,
        ZSTD_error_cannotProduce_uncompressedBlock = ZSTD_ErrorCode.ZSTD_error_cannotProduce_uncompressedBlock,
        ZSTD_error_stabilityCondition_notRespected = ZSTD_ErrorCode.ZSTD_error_stabilityCondition_notRespected,
        ZSTD_error_stage_wrong = ZSTD_ErrorCode.ZSTD_error_stage_wrong,
        ZSTD_error_init_missing = ZSTD_ErrorCode.ZSTD_error_init_missing,
        ZSTD_error_memory_allocation = ZSTD_ErrorCode.ZSTD_error_memory_allocation,
        ZSTD_error_workSpace_tooSmall = ZSTD_ErrorCode.ZSTD_error_workSpace_tooSmall,
        ZSTD_error_dstSize_tooSmall = ZSTD_ErrorCode.ZSTD_error_dstSize_tooSmall,
        ZSTD_error_srcSize_wrong = ZSTD_ErrorCode.ZSTD_error_srcSize_wrong,
        ZSTD_error_dstBuffer_null = ZSTD_ErrorCode.ZSTD_error_dstBuffer_null,
        ZSTD_error_noForwardProgress_destFull = ZSTD_ErrorCode.ZSTD_error_noForwardProgress_destFull,
        ZSTD_error_noForwardProgress_inputEmpty = ZSTD_ErrorCode.ZSTD_error_noForwardProgress_inputEmpty,
        ZSTD_error_frameIndex_tooLarge = ZSTD_ErrorCode.ZSTD_error_frameIndex_tooLarge,
        ZSTD_error_seekableIO = ZSTD_ErrorCode.ZSTD_error_seekableIO,
        ZSTD_error_dstBuffer_wrong = ZSTD_ErrorCode.ZSTD_error_dstBuffer_wrong,
        ZSTD_error_srcBuffer_wrong = ZSTD_ErrorCode.ZSTD_error_srcBuffer_wrong,
        ZSTD_error_sequenceProducer_failed = ZSTD_ErrorCode.ZSTD_error_sequenceProducer_failed,
        ZSTD_error_externalSequences_invalid = ZSTD_ErrorCode.ZSTD_error_externalSequences_invalid,
        /// <summary>
        /// Marks the upper bound of the library's codes and is not an error that a call reports.
        /// </summary>
        ZSTD_error_maxCode = ZSTD_ErrorCode.ZSTD_error_maxCode,
    }
}
