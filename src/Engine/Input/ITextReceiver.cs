namespace Tierwatch.Engine;

/// <summary>What has the keyboard.</summary>
public interface ITextReceiver
{
    void Insert(string text);

    /// <summary>Shows what an input method is still putting together.</summary>
    void Compose(string text);

    void Press(Key key);
}
