using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The one place through which the game reaches the framework's services and its own components. It sits first
/// on the launcher scene's root, so its start runs before every other: it fills every property from the
/// registry. A restart builds the scene anew and the lookup runs again.
/// </summary>
public sealed partial class MyGameEntry : Behaviour
{
    public static AppCore? Base { get; set; }
    public static ConfigStore? Config { get; set; }
    public static DataNodeTree? DataNode { get; set; }
    public static TableStore? DataTable { get; set; }
    public static DebugConsole? Debugger { get; set; }
    public static DownloadDesk? Download { get; set; }
    public static EntityStage? Entity { get; set; }
    public static EventHub? Event { get; set; }
    public static FileStore? FileSystem { get; set; }
    public static MachineHub? Fsm { get; set; }
    public static Localizer? Localization { get; set; }
    public static ChannelHub? Network { get; set; }
    public static PoolStore? ObjectPool { get; set; }
    public static ProcedureRunner? Procedure { get; set; }
    public static AssetLoader? Resource { get; set; }
    public static SceneStage? Scene { get; set; }
    public static SettingStore? Setting { get; set; }
    public static SoundDesk? Sound { get; set; }
    public static FormStage? UI { get; set; }
    public static WebRequester? WebRequest { get; set; }

    protected override void OnStart()
    {
        InitFrameworkServices();
        InitGameComponents();
    }

    static void InitFrameworkServices()
    {
        Base = ServiceRegistry.Get<AppCore>();
        Config = ServiceRegistry.Get<ConfigStore>();
        DataNode = ServiceRegistry.Get<DataNodeTree>();
        DataTable = ServiceRegistry.Get<TableStore>();
        Debugger = ServiceRegistry.Get<DebugConsole>();
        Download = ServiceRegistry.Get<DownloadDesk>();
        Entity = ServiceRegistry.Get<EntityStage>();
        Event = ServiceRegistry.Get<EventHub>();
        FileSystem = ServiceRegistry.Get<FileStore>();
        Fsm = ServiceRegistry.Get<MachineHub>();
        Localization = ServiceRegistry.Get<Localizer>();
        Network = ServiceRegistry.Get<ChannelHub>();
        ObjectPool = ServiceRegistry.Get<PoolStore>();
        Procedure = ServiceRegistry.Get<ProcedureRunner>();
        Resource = ServiceRegistry.Get<AssetLoader>();
        Scene = ServiceRegistry.Get<SceneStage>();
        Setting = ServiceRegistry.Get<SettingStore>();
        Sound = ServiceRegistry.Get<SoundDesk>();
        UI = ServiceRegistry.Get<FormStage>();
        WebRequest = ServiceRegistry.Get<WebRequester>();
    }
}
