/*
 * Launches the real launcher scene on a test runtime and checks that MyGameEntry is completely
 * filled, that a restart swaps every entry, and that repeated restarts leak neither services,
 * roots nor the old event hub. The launcher factory, MyGameEntry and ServiceRegistry are static,
 * which is why the assembly attribute turns parallel tests off and each test clears the factory at
 * its end.
 */
using Engine;
using Framework;
using Game.Tests.Save;
using GameCore;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Game.Tests;

public class LauncherSceneTests
{
    [Fact]
    public void The_entry_fills_every_property_once_and_a_restart_replaces_them()
    {
        using var runtime = new Runtime(new ClockPlatform(Directory.CreateTempSubdirectory("qm-launcher").FullName));
        AppCore.LauncherFactory = LauncherScene.Build;
        try
        {
            AppCore.Launch();
            runtime.Frame(1.0 / 30);
            var props = typeof(MyGameEntry).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
            // Adding or removing a public static property on MyGameEntry means changing this
            // number and the one below, which proves that no two properties share an instance.
            Assert.Equal(74, props.Length);
            var first = props.ToDictionary(p => p.Name, p => p.GetValue(null));
            Assert.All(first, kv => Assert.True(kv.Value is not null, kv.Key + " is empty"));
            Assert.Equal(74, first.Values.Distinct().Count());
            Assert.True(LauncherScene.ComponentStartOrder.ToList().IndexOf(typeof(EquipmentComponent))
                < LauncherScene.ComponentStartOrder.ToList().IndexOf(typeof(ShopComponent)));

            MyGameEntry.Base!.Shutdown(ShutdownType.Restart);
            runtime.Frame(1.0 / 30);
            runtime.Frame(1.0 / 30);
            Assert.All(props, p => Assert.NotSame(first[p.Name], p.GetValue(null)));
        }
        finally
        {
            AppCore.LauncherFactory = null;
            // The roots are copied first because destroying one may change the collection being
            // walked.
            foreach (var r in runtime.Roots.ToArray()) r.Destroy();
        }
    }

    [Fact]
    public void Restarts_leave_nothing_of_the_old_scene_reachable()
    {
        using var runtime = new Runtime(new ClockPlatform(Directory.CreateTempSubdirectory("qm-launcher").FullName));
        AppCore.LauncherFactory = LauncherScene.Build;
        try
        {
            AppCore.Launch();
            runtime.Frame(1.0 / 30);
            // Both counts are taken after the first launch, as the level that three restarts must
            // come back to.
            var registered = ServiceRegistry.Count;
            var roots = runtime.Roots.Count;
            var old = Restart(runtime);
            for (var i = 0; i < 2; i++) Restart(runtime);
            // The second collection frees objects that were only kept until their finalizers had
            // run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(old.IsAlive, "the first launcher's event hub is still reachable");
            Assert.Equal(registered, ServiceRegistry.Count);
            Assert.Equal(roots, runtime.Roots.Count);
        }
        finally
        {
            AppCore.LauncherFactory = null;
            foreach (var r in runtime.Roots.ToArray()) r.Destroy();
        }
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the calling test still holds the hub when
    /// the collector runs; only the weak reference leaves this method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Restart(Runtime runtime)
    {
        var hub = new WeakReference(MyGameEntry.Event);
        MyGameEntry.Base!.Shutdown(ShutdownType.Restart);
        runtime.Frame(1.0 / 30);
        runtime.Frame(1.0 / 30);
        return hub;
    }
}
