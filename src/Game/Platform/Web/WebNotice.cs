using System.Globalization;
using System.Net.Mail;

namespace Tierwatch.Game;

/// <summary>The addresses of the notice board and of the support mail.</summary>
public static class WebNotice
{
    private static string BoardKey => TableManager.GameConfig("MorvaneAnnouncer_ProjectPublicKey");

    private static string Locale => Global.Instance._systemLocale;

    /// <summary>The list of notices.</summary>
    public static void Show() => Open(ListAddress(TableManager.GameConfig("MorvaneAnnouncer_Url"), BoardKey, Locale));

    /// <summary>One notice.</summary>
    public static void Show(string gid) => Open(NoticeAddress(TableManager.GameConfig("MorvaneAnnouncer_Url"), BoardKey, Locale, gid));

    public static string ListAddress(string board, string key, string locale) =>
        $"{board}?ppk={Uri.EscapeDataString(key)}&l={Uri.EscapeDataString(locale)}";

    /// <summary>The board's address with "a" joined on by one slash, whether or not the address ends with one.</summary>
    public static string NoticeAddress(string board, string key, string locale, string gid) =>
        $"{board.TrimEnd('/')}/a/?ppk={Uri.EscapeDataString(key)}&l={Uri.EscapeDataString(locale)}&gid={Uri.EscapeDataString(gid)}";

    public static void ShowMailForm()
    {
        string body = TableManager.String(
            TextId.SupportMailBody,
            Global.Instance._User.GetUserCode(),
            DeviceInfo.OperatingSystem,
            Util.GetVersion(),
            Util.GetCurrentTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        string address = SupportAddress(TableManager.GameConfig("HELP_URL"));
        Util.OpenEmail(address, TableManager.String(TextId.SupportMailSubject), body);

        // Handing the letter over cannot tell whether a mail program took it, so the player also hears where to write.
        MsgBox.Tell(TableManager.String(TextId.SupportMailWhere, address, Global.Instance._User.GetUserCode()));
    }

    /// <summary>The configured address when it is one plain mail address, else the game's own.</summary>
    public static string SupportAddress(string configured) => SupportAddress(configured, BuildSettings.Get("SupportMail"));

    public static string SupportAddress(string configured, string fallback)
    {
        bool isPlain = configured != ""
            && configured.IndexOfAny([',', ';', '?', '&', ' ', '\r', '\n', '<', '>', '"', ':', '/']) < 0
            && MailAddress.TryCreate(configured, out var parsed)
            && parsed.Address == configured;
        return isPlain ? configured : fallback;
    }

    private static void Open(string address) =>
        PopupManager.Instance.Show<PopupWebView>(PopupManager.PopupAnimation.None)?.InitPopup(address, null);
}
