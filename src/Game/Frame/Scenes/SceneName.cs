namespace Tierwatch.Game;

/// <summary>The scenes, each a template of that name in the built-in folder Scenes.</summary>
public static class SceneName
{
    public const string Title = "Title";
    public const string Login = "Login";
    public const string Loading = "Loading";
    public const string Intro = "Intro";
    public const string Main = "Main";
    public const string Battle = "Battle";

    /// <summary>A battle without a login, for developers.</summary>
    public const string Proto = "Proto";
}
