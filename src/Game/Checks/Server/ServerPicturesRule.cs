namespace Tierwatch.Game;

/// <summary>
/// Every picture that the server serves can be drawn: one that cannot would reach the player only as the stand-in
/// image of a failed download.
/// </summary>
public sealed class ServerPicturesRule : ContentRule
{
    private const string Folder = "content/server/";

    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from file in content.Files
        where file.Path.StartsWith(Folder, StringComparison.Ordinal) && file.Extension == ".svg"
        from fault in content.Attempt(file.Path, () => Art.FromSvg(file).Prepare())
        select fault;
}
