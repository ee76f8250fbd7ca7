using Engine;
using Framework;
using GameCore;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Game.Tests;

public class LauncherSceneTests
{
    sealed class Platform : IPlatform
    {
        public string DataFolder { get; } = Directory.CreateTempSubdirectory("qm-launcher").FullName;
        public (int Width, int Height) WindowSize => (720, 1440);
        public float DisplayScale => 1f;
        public string GetClipboard() => "";
        public void SetClipboard(string text) { }
        public bool OpenUrl(string address) => false;
        public string DeviceId => "test";
        public IAudioOutput? Audio => null;
        public double RealSeconds => 0;
        public DateTime UtcNow => DateTime.UnixEpoch;
        public bool IsDevelopment => false;
    }

    [Fact]
    public void The_entry_fills_every_property_once_and_a_restart_replaces_them()
    {
        using var runtime = new Runtime(new Platform());
        AppCore.LauncherFactory = LauncherScene.Build;
        try
        {
            AppCore.Launch();
            runtime.Frame(1.0 / 30);
            var props = typeof(MyGameEntry).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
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
            foreach (var r in runtime.Roots.ToArray()) r.Destroy();
        }
    }
}
