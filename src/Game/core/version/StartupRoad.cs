using Framework;

namespace GameCore;

/// <summary>Where the chain goes once the resources are current: the module load when the module is on, else the preload.</summary>
static class StartupRoad
{
    static readonly System.Reflection.MethodInfo s_change = typeof(MachineState<ProcedureRunner>)
        .GetMethod("ChangeState", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;

    public static void AfterUpdate(Machine<ProcedureRunner> fsm)
    {
        var name = MyGameEntry.MyHotFix?.EnableHotFix == true ? "GameCore.ProcedureUpdateHotFix" : "GameCore.ProcedurePreload";
        if (typeof(StartupRoad).Assembly.GetType(name) is { } next) s_change.MakeGenericMethod(next).Invoke(null, [fsm]);
    }
}
