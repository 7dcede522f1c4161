namespace Tierwatch.Server;

/// <summary>The timed offers issued to an account, and those that its next battle reply is still to bring.</summary>
public sealed class OfferBook
{
    public List<InstantShop> Issued = [];
    public List<InstantShop> Undelivered = [];
}
