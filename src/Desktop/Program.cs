/*
 * Reads the command line and turns it into one of three actions: playing, serving or checking the
 * content. Main builds the commands, and Run reports parse errors before any action starts, then
 * turns expected failures into a message and an exit code. Play and serve both go through Launch,
 * which makes the Launcher from the two options they share. The parsers for the server and the
 * size report mistakes as parse errors, so a bad value never reaches an action.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Tierwatch.Game;

namespace Tierwatch.Desktop;

/// <summary>The command line.</summary>
internal static class Program
{
    public const string Title = "Tierwatch";

    private const int SmallestSide = 240;
    private const int LargestSide = 8192;
    private const int Failed = 1;
    private const int WrongUsage = 2;

    /// <summary>
    /// Recursive lets the option be given with serve as well as with play. DoNotVerify returns the
    /// path even if the folder does not exist yet, where the default would give an empty string.
    /// </summary>
    private static readonly Option<string> s_data = new("--data")
    {
        Description = "The folder for settings, downloads and the local server's accounts",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Title),
    };

    private static readonly Option<bool> s_developer = new("--developer")
    {
        Description = "Switch the developer tools on",
        Recursive = true,
    };

    private static readonly Option<Uri?> s_server = new("--server")
    {
        Description = "Play against this server instead of starting one",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    private static readonly Option<(int, int)?> s_size = new("--size")
    {
        Description = $"The logical screen [default: {Screen.DesignWidth}x{Screen.DesignHeight}]",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private static readonly Option<bool> s_testScene = new("--test-scene") { Description = "Start in the developer's test battle" };

    /// <summary>
    /// The ushort type itself limits the range: 70000 does not parse, and is reported as wrong
    /// usage.
    /// </summary>
    private static readonly Option<ushort> s_port = new("--port")
    {
        Description = "The loopback port; 0 takes a free one",
        HelpName = "N",
        DefaultValueFactory = _ => Launcher.UsualPort,
    };

    private static int Main(string[] arguments)
    {
        var serve = new Command("serve", "Run the local server alone") { s_port };
        serve.SetAction(line => Launch(line).Serve(line.GetValue(s_port)));

        var check = new Command("check", "Read all content and name its mistakes");
        check.SetAction(_ => ContentCheck.Run(ContentFolder.Find(), Console.Out));

        var play = new Command("play", $"{Title}: hold three floors against waves of monsters")
        {
            s_data, s_server, s_size, s_developer, s_testScene, new HelpOption(), serve, check,
        };
        // A size that was not given is null, and the design size takes its place.
        play.SetAction(line => Launch(line).Play(
            line.GetValue(s_server), line.GetValue(s_size) ?? (Screen.DesignWidth, Screen.DesignHeight), line.GetValue(s_testScene)));

        return Run(play.Parse(arguments));
    }

    private static int Run(ParseResult line)
    {
        // Only the first mistake is named, and nothing is invoked.
        if (line.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine($"{mistake.Message} See --help.");
            return WrongUsage;
        }

        try
        {
            // The library's own handler is switched off so that exceptions reach the catch below.
            // Kinds not listed there are left to end the process with their stack trace.
            return line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is LaunchException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine(error.Message);
            return Failed;
        }
    }

    /// <summary>
    /// An empty --data is refused here, because GetFullPath would throw an ArgumentException, which
    /// Run does not catch. The path is made absolute, so a later change of the working directory
    /// does not move it.
    /// </summary>
    private static Launcher Launch(ParseResult line) => new(
        line.GetValue(s_data) is { Length: > 0 } data ? Path.GetFullPath(data) : throw new LaunchException("--data needs a folder."),
        line.GetValue(s_developer));

    private static Uri? ParseServer(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value.TrimEnd('/') + '/';
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            return address;
        }

        argument.AddError($"--server needs an address such as http://127.0.0.1:{Launcher.UsualPort}.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // A side that is not a number becomes 0, which is below SmallestSide and so fails the
        // match below.
        var sides = argument.Tokens[0].Value.Split('x')
            .Select(side => int.TryParse(side, CultureInfo.InvariantCulture, out int n) ? n : 0);
        // The pattern also demands exactly two sides: "720x1600" gives 720 and 1600, while "720"
        // and "720x1600x2" are refused.
        if (sides.ToArray() is [>= SmallestSide and <= LargestSide and var width, >= SmallestSide and <= LargestSide and var height])
        {
            return (width, height);
        }

        argument.AddError($"--size needs a width and a height from {SmallestSide} to {LargestSide}, such as 720x1600.");
        return null;
    }
}
