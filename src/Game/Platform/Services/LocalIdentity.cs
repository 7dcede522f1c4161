using System.Security.Cryptography;
using System.Text;

namespace Tierwatch.Game;

/// <summary>
/// Sign-in with a local profile of this computer. A profile's id follows from its name, so the same name on another
/// computer reaches the same account; its token is made with the key that the game shares with its server, which
/// checks it against the id.
/// </summary>
public sealed class LocalIdentity : IIdentityService
{
    private readonly Dictionary<string, SignInUser> _issued = [];
    private SignInUser? _current;

    public bool IsConfigured { get; private set; }

    public static string IdOf(string profileName) =>
        "local-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("profile:" + profileName.Trim())))[..24];

    public Task<string> CheckDependencies() => Task.FromResult("Available");

    public void Configure(string webClientId) => IsConfigured = webClientId != "";

    public void SignIn(Action<SignInAccount?> done)
    {
        if (PopupManager.Instance.Show(typeof(PopupLocalSignIn)) is not PopupLocalSignIn chooser)
        {
            done(null);
            return;
        }

        chooser.InitPopup(name =>
        {
            if (name is null)
            {
                done(null);
                return;
            }

            string id = IdOf(name);
            string token = Crypto.AES.Current.SignInToken(id);
            _issued[token] = new SignInUser(id, "");
            done(new SignInAccount(token));
        });
    }

    public Task<SignInUser?> SignInWithCredential(string idToken)
    {
        _current = _issued.GetValueOrDefault(idToken);
        return Task.FromResult(_current);
    }

    public Task<SignInUser?> LinkWithCredential(string idToken) =>
        Task.FromResult(_current is not null && _issued.TryGetValue(idToken, out var user) ? user : null);
}
