using Engine;
using GameCore;

namespace Desktop;

/// <summary>
/// `--open FORM`: a development run of one form by name, in the window size the form asks for, fitted to the screen;
/// `--late`, `--lane` and `--give`: a development run that sets up the game it enters.
/// </summary>
static class FormOpening
{
    public static (LaunchOptions, GameFactory) Resolve(LaunchOptions options, GameFactory game)
    {
        if (options.Start.Any)
        {
            if (!options.Dev) throw new StartupException(ExitCode.BadOption, "--late, --lane and --give need --dev: only a development run sets up its game");
            if (options.Open is not null) throw new StartupException(ExitCode.BadOption, "--open shows one form over the login screen: it takes no --late, --lane or --give");
            return (options, WithStart(game, options.Start));
        }
        if (options.Open is not { } name) return (options, game);
        if (!options.Dev)
            throw new StartupException(ExitCode.BadOption, "--open needs --dev: forms open by name only in a development run");
        if (EditorSession.FormId(name) is not { } id)
            throw new StartupException(ExitCode.BadOption, $"--open: no form is named '{name}'");
        // A size given on the command line stands; the form's own is fitted to the screen.
        var own = options.Size is null ? EditorSession.WindowFor(id) : null;
        return (options with { Size = options.Size ?? own, FitSize = own is not null }, EditorSession.Factory(id));
    }

    /// <summary>The game with the set-up that runs once it is entered.</summary>
    static GameFactory WithStart(GameFactory game, DevStartOptions start) => runtime =>
    {
        var view = game(runtime);
        DevStart.Attach(start);
        return view;
    };
}
