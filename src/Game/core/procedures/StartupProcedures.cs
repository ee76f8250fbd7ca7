using Engine;
using Framework;

namespace GameCore;

/// <summary>The procedures of the start-up chain, in the order they run, with the launch as the entrance.</summary>
public static class StartupProcedures
{
    public static ProcedureState[] Create() =>
    [
        new ProcedureLaunch(), new ProcedureSplash(), new ProcedureCheckVersion(), new ProcedureUpdateResource(),
        new ProcedureUpdateHotFix(), new ProcedurePreload(),
        new ProcedureInitGameData(), new ProcedureMain(),
    ];

    /// <summary>Hands the runner the chain; the launch is entered at the next framework update.</summary>
    public static void Install(ProcedureRunner runner) => runner.Initialize<ProcedureLaunch>(Create());

    /// <summary>Installs the chain when the launcher scene starts; the host adds it to the scene it configures.</summary>
    public sealed class Installer : Behaviour
    {
        protected override void OnStart()
        {
            if (MyGameEntry.Procedure is { Machine: null } runner) Install(runner);
        }
    }

    internal static EventHub Hub => MyGameEntry.Event ?? throw new InvalidOperationException("No event hub.");
}
