/*
 * Serves two web pages from a board that is read once, when the feature is built. List and One
 * both begin with Language, which checks the board key and picks the language for all texts on the
 * page; without a match they answer 404. Each entry in the list links to One with the key, the
 * locale and the notice's id. Page wraps the result of both in the same document.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tierwatch.Server;

/// <summary>The notice board: plain web pages with the list of notices and each notice, in the reader's language.</summary>
public sealed class NoticeBoardFeature(Realm realm) : Feature(realm)
{
    public const string Folder = "announcer/";

    private readonly Board _board = realm.Content<Board>("NoticeBoard.json");

    public override void MapRoutes(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/" + Folder, List);
        routes.MapGet("/" + Folder + "a/", One);
    }

    private IResult List(HttpRequest request)
    {
        if (Language(request) is not { } language)
        {
            return Results.NotFound();
        }

        var page = new StringBuilder();
        foreach (Notice notice in _board.Notices)
        {
            // The path and parameter names must match the route in MapRoutes and what One reads.
            // Values are escaped for the query first, then the whole link is encoded for the
            // attribute, where a bare ampersand would not do.
            string link = $"a/?ppk={Uri.EscapeDataString(_board.Key)}&l={Uri.EscapeDataString(request.Query["l"].ToString())}&gid={notice.Id}";
            page.Append($"<h2><a href=\"{WebUtility.HtmlEncode(link)}\">{Html(notice.Title, language)}</a></h2>");
            // Only the first paragraph serves as a preview; a notice without any gets an empty
            // one.
            page.Append($"<p>{Html(notice.Body.FirstOrDefault(), language)}</p>");
        }

        return Page(Heading(language), page.ToString());
    }

    private IResult One(HttpRequest request)
    {
        // A missing or non-numeric gid fails to parse and ends in the same 404 as an unknown id.
        if (Language(request) is not { } language
            || !int.TryParse(request.Query["gid"], out int id)
            || _board.Notices.Find(notice => notice.Id == id) is not { } notice)
        {
            return Results.NotFound();
        }

        return Page(notice.Title.In(language), string.Concat(notice.Body.Select(paragraph => $"<p>{Html(paragraph, language)}</p>")));
    }

    /// <summary>The reader's language from a locale such as "ko_KR"; none for a board key that is not the game's.</summary>
    private string? Language(HttpRequest request) =>
        request.Query["ppk"] != _board.Key ? null : request.Query["l"].ToString().Split('_', '-')[0] switch
        {
            "ko" => "ko",
            "ja" => "ja",
            _ => "en",
        };

    private static string Heading(string language) => language switch
    {
        "ko" => "공지사항",
        "ja" => "お知らせ",
        _ => "Notices",
    };

    private static string Html(Text? text, string language) => WebUtility.HtmlEncode(text?.In(language) ?? "");

    /// <summary>
    /// The title is encoded here, but the body goes in as it is, so callers must encode the texts
    /// within it.
    /// </summary>
    private static IResult Page(string title, string body) =>
        Results.Text(
            $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>{WebUtility.HtmlEncode(title)}</title></head>"
            + $"<body><h1>{WebUtility.HtmlEncode(title)}</h1>{body}</body></html>",
            "text/html; charset=utf-8");

    private sealed record Board(string Key, List<Notice> Notices);

    private sealed record Notice(int Id, Text Title, List<Text> Body);

    private sealed record Text(string En, string Ko, string Ja)
    {
        /// <summary>
        /// Falls back to English like Language and Heading; a further language needs a case in all
        /// three.
        /// </summary>
        public string In(string language) => language switch
        {
            "ko" => Ko,
            "ja" => Ja,
            _ => En,
        };
    }
}
