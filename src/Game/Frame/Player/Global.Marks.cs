/*
 * Keeps small marks in the device's options, so they are read back from there and not from fields
 * of this class. Flags are stored as the texts "1" and "0", and the review requests as a number.
 */
namespace Tierwatch.Game;

// Marks kept on the device: a claimable achievement, and the request for a store review.
public sealed partial class Global
{
    private const int MaxStoreReviewRequests = 3;

    public void SetAchievementNew(bool isNew) => Option.SetOption(Option.OptionType.AchievementNew, isNew ? "1" : "0");

    public bool IsAchievementNew() => IsMarked(Option.OptionType.AchievementNew);

    public void SetRequestStoreReview() => Option.SetOption(Option.OptionType.RequestStoreReview, "1");

    public bool IsRequestStoreReview() => IsMarked(Option.OptionType.RequestStoreReview);

    public int GetRequestStoreReviewCount() => Option.GetOption(Option.OptionType.RequestStoreReviewCount, 0);

    public void SetRequestStoreReviewCount() =>
        Option.SetOption(Option.OptionType.RequestStoreReviewCount, GetRequestStoreReviewCount() + 1);

    /// <summary>
    /// Counts of 0, 1 and 2 still allow a request; at 3 this turns false.
    /// </summary>
    public bool IsRequestStoreReviewCount() => GetRequestStoreReviewCount() < MaxStoreReviewRequests;

    /// <summary>
    /// An option that was never stored falls back to "0" and so reads as unmarked.
    /// </summary>
    private static bool IsMarked(Option.OptionType option) => Option.GetOption(option, "0").Contains('1');
}
