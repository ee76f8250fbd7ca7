/*
 * Gives the game static access to its components, one property for each type in
 * LauncherScene.ComponentStartOrder. LauncherScene.Build creates the components,
 * InitGameComponents looks each one up in ServiceRegistry by type, and other code then reads the
 * properties instead of searching the registry. Until that method has run the properties are null,
 * which is why their types are nullable and readers such as WorldMapUIForm test them first. The
 * references are shared by the whole process and are not refreshed by themselves.
 */
using Framework;

namespace GameCore;

public sealed partial class MyGameEntry
{
    /// <summary>
    /// The setters are public, so code outside this class can replace or clear a reference. That
    /// changes what later readers of the property see, but not what ServiceRegistry holds.
    /// </summary>
    public static BuiltinDataComponent? BuiltinData { get; set; }
    public static HotFixComponent? MyHotFix { get; set; }
    public static HotFixInstanceSets? MyHotFixInstanceSets { get; set; }
    public static TimerComponent? MyTimer { get; set; }
    public static UIAnimationComponent? MyUIAnimation { get; set; }
    public static DateDataComponent? MyDateData { get; set; }
    public static AssetsConponent? MyAssets { get; set; }
    public static MessageComponent? MyMessage { get; set; }
    public static DataTableCacheComponent? MyDataTable { get; set; }
    public static ItemObjectPoolComponent? MyItemObjectPool { get; set; }
    public static GameManagerComponent? MyGameManager { get; set; }
    public static GameDataComponent? MyGameData { get; set; }
    public static InputControllerComponent? MyInput { get; set; }
    public static StoreHouseComponent? MyStoreHouse { get; set; }
    public static HeroComponent? MyHero { get; set; }
    public static ShopComponent? MyShop { get; set; }
    public static FurnaceComponent? MyFurnace { get; set; }
    public static BagComponent? MyBag { get; set; }
    public static ResComponent? MyRes { get; set; }
    /// <summary>
    /// Equipment stands after the shop here but starts before it in LauncherScene. The order of
    /// these properties has no effect on start order or on event handler order; only
    /// ComponentStartOrder decides those.
    /// </summary>
    public static EquipmentComponent? MyEquip { get; set; }
    /// <summary>
    /// While this is null, WorldMapUIForm.Refresh returns without touching the window and its
    /// LockedReason gives an empty text.
    /// </summary>
    public static MapComponent? MyMap { get; set; }
    /// <summary>
    /// WorldMapUIForm asks this for the battle controller of its scene index. With null here the
    /// window has no served scene, so its go button keeps the "Goto" wording and its status marker
    /// is not updated.
    /// </summary>
    public static BattleComponent? MyBattle { get; set; }
    public static MonsterComponent? MyMonster { get; set; }
    public static AchievementComponent? MyAchievement { get; set; }
    public static GemComponent? MyGem { get; set; }
    public static IllustratedComponent? MyIllustrated { get; set; }
    public static LocalPushComponent? MyPush { get; set; }
    public static AdvertComponent? MyAd { get; set; }
    public static GoogleAdmobComponent? MyGoogleAd { get; set; }
    public static EngineAdsComponent? MyEngineAd { get; set; }
    public static CSJADComponent? MyCSJADComponent { get; set; }
    public static TXYLHComponent? MyTXYLH { get; set; }
    public static MediationComponent? MyMediation { get; set; }
    public static ADTarvoComponent? MyTarvo { get; set; }
    public static GuideComponent? MyGuide { get; set; }
    /// <summary>
    /// Some property names do not follow from their types: this one holds CloudStoreComponent, MyPS
    /// holds PrimarySystemComponent and MyAA holds TamselAntiAddictionComponent. Search by type
    /// when tracing where a component is used.
    /// </summary>
    public static CloudStoreComponent? MyOSS { get; set; }
    public static IAPComponent? MyIAP { get; set; }
    public static AnalyticsComponent? MyAnalytics { get; set; }
    public static AppStoreAppraiseComponent? MyAppraise { get; set; }
    public static FaceBookComponent? MyFB { get; set; }
    public static DeviceIDComponent? MyDeviceID { get; set; }
    public static MailBoxComponent? MyMailBox { get; set; }
    public static ShareComponent? MyShare { get; set; }
    public static PrimarySystemComponent? MyPS { get; set; }
    public static AndroidAdComponent? MyAndroidAd { get; set; }
    public static OnLineEarningBuffComponent? MyEarningBuff { get; set; }
    public static OnLineTimeRewardComponent? MyTimeReward { get; set; }
    public static SignInComponent? MySignIn { get; set; }
    public static AuctionHouseComponent? MyAuctionHouse { get; set; }
    public static CartridgeBagComponent? MyCartridgeBag { get; set; }
    public static CrashReportComponent? MyCrashReport { get; set; }
    public static TamselSDKComponent? MyTamsel { get; set; }
    public static TamselAntiAddictionComponent? MyAA { get; set; }
    /// <summary>
    /// This name and BuiltinData lack the "My" prefix of the others, so a search for that prefix
    /// misses both.
    /// </summary>
    public static TamselDBComponent? TamselDB { get; set; }

    /// <summary>
    /// Must run after the components are registered and before code relies on the properties. Each
    /// lookup is made once and its result kept, so a component registered later stays unseen until
    /// this runs again; a second run overwrites all the properties. A new component needs three
    /// edits: its type in ComponentStartOrder, a property above and a lookup here. Leaving out the
    /// lookup still compiles, but the property stays null and callers using "?." quietly do
    /// nothing.
    /// </summary>
    static void InitGameComponents()
    {
        // The type argument is the lookup key, so it has to name the component's own type as
        // listed in ComponentStartOrder.
        BuiltinData = ServiceRegistry.Get<BuiltinDataComponent>();
        MyHotFix = ServiceRegistry.Get<HotFixComponent>();
        MyHotFixInstanceSets = ServiceRegistry.Get<HotFixInstanceSets>();
        MyTimer = ServiceRegistry.Get<TimerComponent>();
        MyUIAnimation = ServiceRegistry.Get<UIAnimationComponent>();
        MyDateData = ServiceRegistry.Get<DateDataComponent>();
        MyAssets = ServiceRegistry.Get<AssetsConponent>();
        MyMessage = ServiceRegistry.Get<MessageComponent>();
        MyDataTable = ServiceRegistry.Get<DataTableCacheComponent>();
        MyItemObjectPool = ServiceRegistry.Get<ItemObjectPoolComponent>();
        MyGameManager = ServiceRegistry.Get<GameManagerComponent>();
        MyGameData = ServiceRegistry.Get<GameDataComponent>();
        MyInput = ServiceRegistry.Get<InputControllerComponent>();
        MyStoreHouse = ServiceRegistry.Get<StoreHouseComponent>();
        MyHero = ServiceRegistry.Get<HeroComponent>();
        MyShop = ServiceRegistry.Get<ShopComponent>();
        MyFurnace = ServiceRegistry.Get<FurnaceComponent>();
        MyBag = ServiceRegistry.Get<BagComponent>();
        MyRes = ServiceRegistry.Get<ResComponent>();
        // Assigned after the shop without harm, since these lines only store references; the
        // equipment-before-shop rule concerns starting, not this lookup.
        MyEquip = ServiceRegistry.Get<EquipmentComponent>();
        MyMap = ServiceRegistry.Get<MapComponent>();
        MyBattle = ServiceRegistry.Get<BattleComponent>();
        MyMonster = ServiceRegistry.Get<MonsterComponent>();
        MyAchievement = ServiceRegistry.Get<AchievementComponent>();
        MyGem = ServiceRegistry.Get<GemComponent>();
        MyIllustrated = ServiceRegistry.Get<IllustratedComponent>();
        MyPush = ServiceRegistry.Get<LocalPushComponent>();
        MyAd = ServiceRegistry.Get<AdvertComponent>();
        MyGoogleAd = ServiceRegistry.Get<GoogleAdmobComponent>();
        MyEngineAd = ServiceRegistry.Get<EngineAdsComponent>();
        MyCSJADComponent = ServiceRegistry.Get<CSJADComponent>();
        MyTXYLH = ServiceRegistry.Get<TXYLHComponent>();
        MyMediation = ServiceRegistry.Get<MediationComponent>();
        MyTarvo = ServiceRegistry.Get<ADTarvoComponent>();
        MyGuide = ServiceRegistry.Get<GuideComponent>();
        MyOSS = ServiceRegistry.Get<CloudStoreComponent>();
        MyIAP = ServiceRegistry.Get<IAPComponent>();
        MyAnalytics = ServiceRegistry.Get<AnalyticsComponent>();
        MyAppraise = ServiceRegistry.Get<AppStoreAppraiseComponent>();
        MyFB = ServiceRegistry.Get<FaceBookComponent>();
        MyDeviceID = ServiceRegistry.Get<DeviceIDComponent>();
        MyMailBox = ServiceRegistry.Get<MailBoxComponent>();
        MyShare = ServiceRegistry.Get<ShareComponent>();
        MyPS = ServiceRegistry.Get<PrimarySystemComponent>();
        MyAndroidAd = ServiceRegistry.Get<AndroidAdComponent>();
        MyEarningBuff = ServiceRegistry.Get<OnLineEarningBuffComponent>();
        MyTimeReward = ServiceRegistry.Get<OnLineTimeRewardComponent>();
        MySignIn = ServiceRegistry.Get<SignInComponent>();
        MyAuctionHouse = ServiceRegistry.Get<AuctionHouseComponent>();
        MyCartridgeBag = ServiceRegistry.Get<CartridgeBagComponent>();
        MyCrashReport = ServiceRegistry.Get<CrashReportComponent>();
        MyTamsel = ServiceRegistry.Get<TamselSDKComponent>();
        MyAA = ServiceRegistry.Get<TamselAntiAddictionComponent>();
        // The properties are complete only after this last assignment. If a lookup above throws,
        // the ones after it keep their former values, which on a first run means null.
        TamselDB = ServiceRegistry.Get<TamselDBComponent>();
    }
}
