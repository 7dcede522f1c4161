namespace Tierwatch.Game;

/// <summary>Something that an attribute of a row promises, and that the content check verifies.</summary>
public abstract record Mention(string Attribute)
{
    public sealed record Link(string Attribute, Type Table, int Id) : Mention(Attribute);

    public sealed record Date(string Attribute, string Text) : Mention(Attribute);

    public sealed record Parallel(string Attribute, string Other) : Mention(Attribute);

    /// <summary>A switch, which must be 0 or 1.</summary>
    public sealed record Flag(string Attribute) : Mention(Attribute);

    /// <summary>A number read as a member of <paramref name="Enumeration"/>.</summary>
    public sealed record Member(string Attribute, Type Enumeration) : Mention(Attribute);

    public sealed record Image(string Attribute, SpriteData Sprite) : Mention(Attribute);

    public sealed record Asset(string Attribute, AssetRole Role, string Folder, string Name) : Mention(Attribute);
}
