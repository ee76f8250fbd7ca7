using Framework;

namespace GameCore;

/// <summary>The base of the game's procedures.</summary>
public abstract class ProcedureBase : ProcedureState
{
    /// <summary>A start-up procedure that runs before the form stage can show dialogs answers them natively.</summary>
    public abstract bool UseNativeDialog { get; }

    /// <summary>The handlers the procedure listens with while it runs, taken off together as it leaves.</summary>
    protected HubSubscriptions Events { get; } = new();
}
