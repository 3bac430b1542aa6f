/*
 * Turns the arguments into GameOptions or ServeOptions and hands them to one of two callbacks, so
 * that parsing stays apart from playing and serving. Run builds the root command and its serve
 * subcommand from the static options, parses, and invokes whichever command was named. Each value
 * that needs checking passes through Accept, which records an error on the parse result instead of
 * throwing. Run looks at those errors before it invokes anything, so neither callback sees a
 * refused value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Server;

namespace Desktop;

/// <summary>Reads the options and runs the command. Whatever keeps it from starting ends as one line and an exit code.</summary>
public static class CommandLine
{
    /// <summary>
    /// Returned when play or serve throws one of the exceptions that Run catches, after the
    /// arguments were accepted.
    /// </summary>
    public const int CannotStart = 1;
    /// <summary>
    /// Returned when parsing leaves an error, before either callback has run.
    /// </summary>
    public const int BadOption = 2;

    /// <summary>
    /// Being recursive, it can also be given after serve, as can the other options marked so.
    /// </summary>
    private static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for the save, the cache, the preferences and the log",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ => DataFolder.Default,
        Validators = { result => Accept(result, text => text.Length > 0, "a folder") },
    };

    private static readonly Option<bool> Debug = new("--debug")
    {
        Description = "Turn on the debug switch, the server's GM commands and its debug login",
        Recursive = true,
    };

    private static readonly Option<bool> TakeDamagedJournal = new("--take-damaged-journal")
    {
        Description = "Start past a damaged journal with what can be taken in from it, once it is backed up as it was",
        Recursive = true,
    };

    private static readonly Option<string?> GameServer = Address("--server", "Use that server instead of starting one");
    private static readonly Option<string?> Resources = Address("--resources", "Download from there instead of from the server");
    private static readonly Option<string?> ReviewServer =
        Address("--review-server", "The server to use while under store review");

    private static readonly Option<string?> Scene = new("--scene")
    {
        Description = $"After start-up, open a scene or screen that nothing leads to: {string.Join(", ", ExtraScenes.Names)}",
        HelpName = "NAME",
        CustomParser = result => Accept(result, ExtraScenes.Names.Contains, $"one of {string.Join(", ", ExtraScenes.Names)}"),
    };

    /// <summary>
    /// The ushort check bounds the number to 0 to 65535. For 70000 Accept records an error and
    /// returns null; the "0" then only gives int.Parse something to read, as Run stops at the
    /// error.
    /// </summary>
    private static readonly Option<int> Port = new("--port")
    {
        Description = "The port for the game and its resources; 0 takes any free one",
        HelpName = "N",
        Required = true,
        CustomParser = result =>
            int.Parse(Accept(result, text => ushort.TryParse(text, out _), $"a number from 0 to {IPEndPoint.MaxPort}") ?? "0"),
    };

    public static int Run(string[] args, Action<GameOptions> play, Action<ServeOptions> serve, TextWriter errors)
    {
        // Port belongs to this command alone, so its being required does not hold up a plain start
        // of the game.
        var serveCommand = new Command("serve", "Run the server alone, without a window") { Port };
        var root = new RootCommand("Zelmir: a cook against the fruit and vegetables of five small worlds")
        {
            Data, Debug, TakeDamagedJournal, GameServer, Resources, ReviewServer, Scene, serveCommand,
        };
        root.SetAction(given => play(ReadGameOptions(given)));
        serveCommand.SetAction(
            given => serve(new ServeOptions(given.GetRequiredValue(Data), given.GetValue(Port), given.GetValue(Debug))
            {
                TakeDamagedJournal = given.GetValue(TakeDamagedJournal),
            }));

        var parsed = root.Parse(args);
        // Only the first error is told, which keeps the output to one line.
        if (parsed.Errors is [var first, ..])
        {
            Say(errors, $"{first.Message} See --help.");
            return BadOption;
        }

        try
        {
            // The library's own handler would swallow the exceptions that the catch below turns
            // into a line and an exit code.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is StartException or ServerException or WindowException)
        {
            Say(errors, error.Message);
            return CannotStart;
        }
    }

    /// <summary>Writes the one line, which output that cannot take it, as on a full disk, does not turn into a crash.</summary>
    private static void Say(TextWriter errors, string line)
    {
        try
        {
            errors.WriteLine(line);
        }
        catch (IOException)
        {
            // The exit code still tells.
        }
    }

    private static GameOptions ReadGameOptions(ParseResult given) => new(given.GetRequiredValue(Data))
    {
        Debug = given.GetValue(Debug),
        TakeDamagedJournal = given.GetValue(TakeDamagedJournal),
        Server = given.GetValue(GameServer),
        Resources = given.GetValue(Resources),
        ReviewServer = given.GetValue(ReviewServer),
        Scene = given.GetValue(Scene),
    };

    private static Option<string?> Address(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "URL",
        CustomParser = result => Accept(result, IsWebAddress, "an http:// or https:// address")?.TrimEnd('/'),
    };

    /// <summary>
    /// A query or fragment is refused because a path added behind it would no longer be part of the
    /// path.
    /// </summary>
    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address is { Scheme: "http" or "https", Query: "", Fragment: "" };

    private static string? Accept(ArgumentResult result, Func<string, bool> isGood, string wanted) =>
        Accept(result, (result.Parent as OptionResult)?.Option.Name, isGood, wanted);

    /// <summary>Checks an option's given value; one left to its default is not checked.</summary>
    private static void Accept(OptionResult result, Func<string, bool> isGood, string wanted)
    {
        // A defaulted option has no tokens, and the check below reads the first one.
        if (result.Tokens.Count > 0)
        {
            Accept(result, result.Option.Name, isGood, wanted);
        }
    }

    /// <summary>
    /// Needs at least one token. Returns the text if it is good; otherwise adds the error that
    /// makes Run return BadOption, and returns null.
    /// </summary>
    private static string? Accept(SymbolResult result, string? name, Func<string, bool> isGood, string wanted)
    {
        var text = result.Tokens[0].Value;
        if (isGood(text))
        {
            return text;
        }

        result.AddError($"{name} needs {wanted}, not '{text}'.");
        return null;
    }
}
