using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The launcher scene: the entry registry first, then the twenty framework services, then every game component
/// once. Components start in <see cref="ComponentStartOrder"/>, which is also the handler order of every event
/// they subscribe to when they start.
/// </summary>
public static class LauncherScene
{
    /// <summary>The registry's order, except that equipment loads before the shop, whose first draws ask it.</summary>
    public static readonly IReadOnlyList<Type> ComponentStartOrder =
    [
        typeof(BuiltinDataComponent),
        typeof(HotFixComponent),
        typeof(HotFixInstanceSets),
        typeof(TimerComponent),
        typeof(UIAnimationComponent),
        typeof(DateDataComponent),
        typeof(AssetsConponent),
        typeof(MessageComponent),
        typeof(DataTableCacheComponent),
        typeof(ItemObjectPoolComponent),
        typeof(GameManagerComponent),
        typeof(GameDataComponent),
        typeof(InputControllerComponent),
        typeof(StoreHouseComponent),
        typeof(HeroComponent),
        typeof(EquipmentComponent),
        typeof(ShopComponent),
        typeof(FurnaceComponent),
        typeof(BagComponent),
        typeof(ResComponent),
        typeof(MapComponent),
        typeof(BattleComponent),
        typeof(MonsterComponent),
        typeof(AchievementComponent),
        typeof(GemComponent),
        typeof(IllustratedComponent),
        typeof(LocalPushComponent),
        typeof(AdvertComponent),
        typeof(GoogleAdmobComponent),
        typeof(EngineAdsComponent),
        typeof(CSJADComponent),
        typeof(TXYLHComponent),
        typeof(MediationComponent),
        typeof(ADTarvoComponent),
        typeof(GuideComponent),
        typeof(CloudStoreComponent),
        typeof(IAPComponent),
        typeof(AnalyticsComponent),
        typeof(AppStoreAppraiseComponent),
        typeof(FaceBookComponent),
        typeof(DeviceIDComponent),
        typeof(MailBoxComponent),
        typeof(ShareComponent),
        typeof(PrimarySystemComponent),
        typeof(AndroidAdComponent),
        typeof(OnLineEarningBuffComponent),
        typeof(OnLineTimeRewardComponent),
        typeof(SignInComponent),
        typeof(AuctionHouseComponent),
        typeof(CartridgeBagComponent),
        typeof(CrashReportComponent),
        typeof(TamselSDKComponent),
        typeof(TamselAntiAddictionComponent),
        typeof(TamselDBComponent),
    ];

    public static readonly IReadOnlyList<Type> FrameworkServices =
    [
        typeof(AppCore), typeof(ConfigStore), typeof(DataNodeTree), typeof(TableStoreHost), typeof(DebugConsole),
        typeof(DownloadDesk), typeof(EntityStage), typeof(EventHub), typeof(FileStore), typeof(MachineHub),
        typeof(Localizer), typeof(ChannelHub), typeof(PoolStore), typeof(ProcedureRunner), typeof(AssetLoader),
        typeof(SceneStage), typeof(SettingStore), typeof(SoundDesk), typeof(FormStage), typeof(WebRequester),
    ];

    /// <summary>The host's additions (data folder, mixer, asset folder) applied to every new launcher scene.</summary>
    public static Action<SceneObject>? Configure { get; set; }

    /// <summary>Builds the scene's root, not yet live; <see cref="AppCore.Launch"/> makes it live.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Launcher");
        root.AddBehaviour<MyGameEntry>();
        var framework = new SceneObject("Framework", root);
        foreach (var t in FrameworkServices) framework.AddBehaviour((Behaviour)Activator.CreateInstance(t)!);
        var components = new SceneObject("Components", root);
        foreach (var t in ComponentStartOrder) components.AddBehaviour((Behaviour)Activator.CreateInstance(t)!);
        Configure?.Invoke(root);
        return root;
    }
}
