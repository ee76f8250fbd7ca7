using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// The effect items of the heroes' skills: the frame-by-frame sprite effect (hits, the ice rain, the sanctuary on an
// immune hero) and the two projectiles of the mage.

/// <summary>Plays a list of sprites frame by frame, once or in a loop, and can return itself when done.</summary>
public partial class CommonSpriteItem : IPooledItem
{
    Image m_imgSprite = null!;
    CanvasGroup m_cgp = null!;
    Text m_txt = null!;
    TimedRoutine? m_cor;
    int? m_battleSceneIndex;
    bool m_autoUnspawn;
    EventHandler<EventMessage>? m_onSceneReset;

    public Image ImgSprite => m_imgSprite;
    public CanvasGroup CGP => m_cgp;
    public Text Txt => m_txt;

    /// <summary>The scene the effect plays for, while it plays.</summary>
    public int? BattleSceneIndex => m_battleSceneIndex;

    public bool IsPlaying => m_cor is { IsRunning: true };

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(CommonSpriteItem)).Place(TextAnchor.MiddleCenter, new Vector2(100, 100));
        var item = root.AddBehaviour<CommonSpriteItem>();
        item.m_cgp = root.AddBehaviour<CanvasGroup>();
        item.m_cgp.BlocksRaycasts = false;
        item.m_imgSprite = new SceneObject("Sprite", root).Place(TextAnchor.MiddleCenter, new Vector2(100, 100)).AddBehaviour(new Image { RaycastTarget = false });
        item.m_txt = Ui.Label("", 22, Color.White, TextAnchor.MiddleCenter).Place(TextAnchor.MiddleCenter, new Vector2(160, 40)).In(root);
        return root;
    }

    public void OnSpawn() => ResetData();

    public void OnUnspawn() => ResetData();

    public void Release(bool isShutdown) { }

    public void ResetData()
    {
        if (m_cor is not null) StopRoutine(m_cor);
        m_cor = null;
        m_battleSceneIndex = null;
        Reset(Rect);
        m_imgSprite.Sprite = null;
        m_imgSprite.Color = Color.White;
        m_imgSprite.RaycastTarget = false;
        Reset(m_imgSprite.Rect);
        m_imgSprite.Rect.SizeDelta = new Vector2(100, 100);
        m_imgSprite.Owner.SetActive(true);
        m_cgp.Alpha = 1;
        m_txt.Value = "";
        m_txt.Color = Color.White;
        Reset(m_txt.Rect);
        m_txt.Owner.SetActive(true);
    }

    static void Reset(RectTransform r)
    {
        r.LocalPosition = Vector2.Zero;
        r.LocalRotation = 0;
        r.LocalScale = Vector2.One;
    }

    /// <summary>While shown it hears its scene's reset, which takes back the effects that would return themselves.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        m_onSceneReset ??= OnRemoveBattleSceneEffectItem;
        MyGameEntry.Event?.Subscribe(RequestRemoveBattleSceneEffectItemEventArgs.EventId, m_onSceneReset);
    }

    /// <summary>A copy hears with its own handler, not its template's.</summary>
    protected override void OnCopied() => m_onSceneReset = null;

    protected override void OnDisable()
    {
        if (m_onSceneReset is not null && MyGameEntry.Event is { } hub && hub.Check(RequestRemoveBattleSceneEffectItemEventArgs.EventId, m_onSceneReset))
            hub.Unsubscribe(RequestRemoveBattleSceneEffectItemEventArgs.EventId, m_onSceneReset);
        base.OnDisable();
    }

    /// <summary>
    /// A scene whose views are cleared takes back its hit effects at once, so none plays on where its holder was
    /// parked; an effect that another object holds, such as the immunity's loop, is given back by that object.
    /// </summary>
    void OnRemoveBattleSceneEffectItem(object? sender, EventMessage e)
    {
        if (e is not RequestRemoveBattleSceneEffectItemEventArgs r || !m_autoUnspawn || !IsPlaying || r.BattleSceneIndex != m_battleSceneIndex) return;
        StopRoutine(m_cor);
        m_cor = null;
        SkillEffects.Return(this);
    }

    public void PlaySpriteAnimation(int battleSceneIndex, bool value, List<Sprite> atlas, float playTime, bool loop,
        Action<object>? playCallBack, bool autoUnspawn, bool sizeNative)
    {
        m_battleSceneIndex = battleSceneIndex;
        m_autoUnspawn = autoUnspawn;
        if (m_cor is not null) StopRoutine(m_cor);
        m_cor = null;
        if (value) m_cor = StartRoutine(ExcutePlayAnimation(atlas, playTime, loop, playCallBack, autoUnspawn, sizeNative));
    }

    IEnumerator ExcutePlayAnimation(List<Sprite> frames, float playTime, bool loop, Action<object>? playCallBack, bool autoUnspawn, bool sizeNative)
    {
        do
        {
            foreach (var s in frames)
            {
                m_imgSprite.Sprite = s;
                if (sizeNative) m_imgSprite.SetNativeSize();
                yield return Wait.Seconds(playTime);
            }
            playCallBack?.Invoke(this);
        }
        while (loop && frames.Count > 0);
        m_cor = null;
        if (autoUnspawn) SkillEffects.Return(this);
    }
}

/// <summary>The mage's ice arrow: flies from the mage to the enemy, fading in and out.</summary>
public partial class IceArrowItem : IPooledItem
{
    readonly Projectile m_flight = new();
    bool isUnspawn;

    public Image? m_img => m_flight.Image;

    public static SceneObject Layout() => Projectile.Layout<IceArrowItem>("IceArrow", (i, p) => i.m_flight.Bind(p, i));

    public void OnSpawn() => isUnspawn = true;

    public void OnUnspawn() => isUnspawn = false;

    public void Release(bool isShutdown) => isUnspawn = true;

    public void ShowEffect(bool value, float flyTime, Vector2 startPs, Vector2 endPs) => m_flight.Show(value, flyTime, startPs, endPs);

    /// <summary>An arrow hidden in mid-flight (its lane was hidden) goes back to its pool.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!isUnspawn) return;
        isUnspawn = false;
        SkillEffects.Return(this);
    }
}

/// <summary>The mage's fireball: flies from the mage to the enemy, fading in and out.</summary>
public partial class FireBallItem : IPooledItem
{
    readonly Projectile m_flight = new();

    public Image? m_img => m_flight.Image;

    public static SceneObject Layout() => Projectile.Layout<FireBallItem>("FireBall", (i, p) => i.m_flight.Bind(p, i));

    public void OnSpawn() { }

    public void OnUnspawn() { }

    public void ShowEffect(bool value, float flyTime, Vector2 startPs, Vector2 endPs) => m_flight.Show(value, flyTime, startPs, endPs);
}

/// <summary>The flight both projectiles share: one curve for the path and the fades, the fade a fifth of the flight.</summary>
sealed class Projectile
{
    public Image? Image { get; private set; }
    CanvasGroup? m_cgp;
    Behaviour? m_host;
    TimedRoutine? m_corFly, m_corFade;
    readonly Curve m_acv = Curve.EaseInOut(0, 0, 1, 1);

    public static SceneObject Layout<T>(string sprite, Action<T, SceneObject> bind) where T : Behaviour, new()
    {
        var root = new SceneObject(typeof(T).Name).Place(TextAnchor.MiddleCenter, new Vector2(90, 40));
        var item = root.AddBehaviour<T>();
        var group = root.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        var image = new SceneObject("Image", root).Place(TextAnchor.MiddleCenter, new Vector2(90, 40))
            .AddBehaviour(new Image { RaycastTarget = false, PreserveAspect = true, Sprite = MyGameEntry.MyAssets?.GetIcon("Projectile", sprite) });
        image.SetNativeSize();
        bind(item, root);
        return root;
    }

    public void Bind(SceneObject root, Behaviour host)
    {
        m_host = host;
        m_cgp = root.GetBehaviour<CanvasGroup>();
        Image = root.Find("Image")?.GetBehaviour<Image>();
    }

    public void Show(bool value, float flyTime, Vector2 from, Vector2 to)
    {
        if (m_host is null) return;
        if (m_corFly is not null) m_host.StopRoutine(m_corFly);
        m_corFly = null;
        if (value) m_corFly = m_host.StartRoutine(ExcuteFlay(flyTime, from, to));
    }

    IEnumerator ExcuteFlay(float flyTime, Vector2 from, Vector2 to)
    {
        Fade(flyTime * 0.2f, true);
        var start = Now;
        float t;
        do
        {
            t = flyTime > 0 ? (float)((Now - start) / flyTime) : 1f;
            m_host!.Rect.LocalPosition = from + (to - from) * Math.Clamp(m_acv.Evaluate(t), 0f, 1f);
            if (t < 1f) yield return Wait.Frame;
        }
        while (t < 1f);
        Fade(flyTime * 0.2f, false);
        yield return Wait.Seconds(0.1f);
        m_corFly = null;
        SkillEffects.Return(m_host!);
    }

    void Fade(float time, bool fadeIn)
    {
        if (m_corFade is not null) m_host!.StopRoutine(m_corFade);
        m_corFade = m_host!.StartRoutine(ExcuteAnimation(time, fadeIn));
    }

    IEnumerator ExcuteAnimation(float time, bool fadeIn)
    {
        yield return Timed.Over(time, s => { if (m_cgp is not null) m_cgp.Alpha = fadeIn ? m_acv.Evaluate(s) : 1 - m_acv.Evaluate(s); });
        m_corFade = null;
    }

    static double Now => Engine.Runtime.Current?.Clock.Time ?? 0;
}

/// <summary>Giving skill effects back, and the sanctuary's picture on an immune hero.</summary>
public static class SkillEffects
{
    public static void Return(Behaviour item)
    {
        if (MyGameEntry.MyItemObjectPool is not { } pools || !SceneObject.IsAlive(item.Owner)) return;
        item.Owner.SetParent(pools.SetParent, keepWorld: false);
        switch (item)
        {
            case CommonSpriteItem c: pools.Unspawn(c); break;
            case IceArrowItem a: pools.Unspawn(a); break;
            case FireBallItem f: pools.Unspawn(f); break;
        }
    }

    /// <summary>The immunity's buff frames, looping over the hero until the immunity ends.</summary>
    public static CommonSpriteItem? ShowImmune(HeroEntity hero, string? atlas)
    {
        if (hero.EffectParent is not { } anchor || MyGameEntry.MyItemObjectPool?.CreateCommonSpriteItem() is not { } item) return null;
        anchor.SetAsLastSibling();
        item.Owner.SetParent(anchor, keepWorld: false);
        item.Rect.LocalPosition = new Vector2(0, 70);
        item.PlaySpriteAnimation(hero.BattleSceneIndex, true, HeroEntity.SpriteFrames(atlas ?? ""), 0.1f, true, null, false, true);
        return item;
    }

    public static void HideImmune(HeroEntity hero, CommonSpriteItem item)
    {
        item.PlaySpriteAnimation(hero.BattleSceneIndex, false, [], 0.1f, false, null, false, true);
        Return(item);
    }
}
