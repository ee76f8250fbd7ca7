using System.Diagnostics.CodeAnalysis;
using Engine;
using Framework;

namespace GameCore;

public static partial class ShellGame
{
    /// <summary>
    /// The records a new game writes in its first save, and the documents its start reads: their serializer is
    /// made ahead (see <see cref="JsonTextHelper.Prepare"/>). One missing here is made by the save, as before.
    /// </summary>
    static readonly Type[] s_startRecords =
    [
        typeof(BuildInfo), typeof(ClaimedGiftsData), typeof(CurrencyData), typeof(GameData), typeof(AllStoreHouseData),
        typeof(AllHeroData), typeof(AllEquipmentData), typeof(AllBoxData), typeof(AllForgeData), typeof(AllBagData),
        typeof(AllMapData), typeof(AllBattleSceneData), typeof(AchievementData), typeof(GemData), typeof(IllustratedSetData),
        typeof(GuideData), typeof(OssData), typeof(AppStoreAppraiseData), typeof(ShareData), typeof(OnLineTimeRewardData),
        typeof(AllSignInData), typeof(ForceBulletData), typeof(TamselData), typeof(AntiAddictionData),
        typeof(AllAuctionHouseProductData), typeof(MailBoxData), typeof(List<int>),
    ];

    /// <summary>The start screen's pictures, read once by whichever thread asks first, for one content folder.</summary>
    static (string Root, Lazy<(Sprite?, Sprite?, Sprite?)> Art)? s_startArt;

    /// <summary>
    /// Starts on workers the start's work that needs no window and no game: reading the start screen's pictures
    /// (the first use of the picture library, a quarter of a second), making the serializer of the first save's
    /// records and compiling the readers of the data tables. The host calls it before it opens its window, so both run while the window and its renderer are
    /// made. Nothing waits for them: whatever is not done when the game asks for it is done then, once.
    /// </summary>
    public static void Prepare(string contentRoot)
    {
        var art = new Lazy<(Sprite?, Sprite?, Sprite?)>(() => LoadStartArt(contentRoot));
        s_startArt = (contentRoot, art);
        ThreadPool.QueueUserWorkItem(static art => Quietly(() => _ = art.Value), art, preferLocal: false);
        ThreadPool.QueueUserWorkItem(static records => Quietly(() => JsonTextHelper.Prepare(records)), s_startRecords, preferLocal: false);
        ThreadPool.QueueUserWorkItem(static root => CompileTableReaders(root), contentRoot, preferLocal: false);
    }

    /// <summary>
    /// Reads the first row of each data table into a row of its own, thrown away: the start's loading of the
    /// tables then runs on compiled readers. Most of that loading is compiling the readers of each row class and
    /// of the cells it holds, which a worker does here while the window opens; a row is a few microseconds.
    /// </summary>
    static void CompileTableReaders(string contentRoot)
    {
        foreach (var name in DataTableCacheComponent.TableNames)
        {
            Quietly(() =>
            {
                if (DataTableExtension.GetDataRowType(name) is not { } type) return;
                var file = Path.Combine(contentRoot, DataTableExtension.GetDataTableAsset(name));
                if (!File.Exists(file)) return;
                using var reader = new StreamReader(file);
                while (reader.ReadLine() is { } line)
                {
                    if (line.Length == 0 || line[0] == '#') continue;
                    ((TableRowBase)Activator.CreateInstance(type)!).ParseDataRow(line, null);
                    return;
                }
            });
        }
    }

    /// <summary>A fault of work done ahead is met again where the game does that work, and reported there.</summary>
    [SuppressMessage("Design", "CA1031", Justification = "the game meets and reports it again")]
    static void Quietly(Action work)
    {
        try { work(); }
        catch (Exception) { }
    }

    /// <summary>
    /// The start screens' sky, which the login screen shows too, filling the window as they do: one picture of it
    /// serves them all (1.6 MB of pixels at 450 x 900).
    /// </summary>
    public static Sprite? StartBackground { get; private set; }

    static (Sprite? Background, Sprite? Logo, Sprite? Star) TakeStartArt(string contentRoot)
    {
        var prepared = s_startArt;
        s_startArt = null;
        return prepared is { } p && p.Root == contentRoot ? p.Art.Value : LoadStartArt(contentRoot);
    }

    static (Sprite?, Sprite?, Sprite?) LoadStartArt(string contentRoot)
    {
        var art = Path.Combine(contentRoot, "Assets", "GameMain", "Art", "Scenes", "Login");
        return (Sprite.Load(Path.Combine(art, "Background.svg")), Sprite.Load(Path.Combine(art, "Logo.svg")),
            Sprite.Load(Path.Combine(contentRoot, "Assets", "GameMain", "Art", "UI", "Res", "StarIcon.svg")));
    }
}
