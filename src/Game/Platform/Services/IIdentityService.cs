namespace Tierwatch.Game;

/// <summary>
/// What the sign-in services offer: a check that they can run, a sign-in that gives an id token, and a sign-in or a
/// link with that token that gives the signed-in user.
/// </summary>
public interface IIdentityService
{
    bool IsConfigured { get; }

    /// <summary>"Available" when the services can run; another status otherwise.</summary>
    Task<string> CheckDependencies();

    void Configure(string webClientId);

    /// <summary>Lets the player choose an account, which may take as long as the player likes.</summary>
    /// <param name="done">Told the account, or null when the player cancelled.</param>
    void SignIn(Action<SignInAccount?> done);

    /// <summary>The signed-in user; null when the token was not accepted.</summary>
    Task<SignInUser?> SignInWithCredential(string idToken);

    /// <summary>Links the token to the user who is signed in now; null when there is none.</summary>
    Task<SignInUser?> LinkWithCredential(string idToken);
}

public sealed record SignInAccount(string IdToken);

public sealed record SignInUser(string UserId, string Email);
