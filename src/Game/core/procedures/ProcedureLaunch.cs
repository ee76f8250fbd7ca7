using Engine;
using Framework;

namespace GameCore;

/// <summary>The entrance: applies the stored language, variant, sound and screen settings and the built-in data.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public const string LanguageKey = "Setting.Language";
    const string MusicMutedKey = "Setting.MusicMuted", SoundMutedKey = "Setting.SoundMuted", ScreenOriginKey = "ScreenOrigin";

    static readonly string[] SoundGroups = ["Sound", "UISound", "BattleScene_0", "BattleScene_1"];

    public override bool UseNativeDialog => true;

    /// <summary>A language that tools start the game in, whatever is stored.</summary>
    public static Language? LanguageOverride { get; set; }

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        MyGameEntry.BuiltinData?.InitBuildInfo();
        InitLanguageSettings();
        InitCurrentVariant();
        Log.Info("Init quality settings complete.");
        InitSoundSettings();
        InitScreen();
        MyGameEntry.BuiltinData?.InitDefaultDictionary();
        // Told once the built-in texts are there; the save is not touched, and saving stays off.
        if (MyGameEntry.MyDeviceID?.Helper is { NewerOnLoad: true }) StartupFailure.ShowNewerSave();
    }

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        ChangeState<ProcedureSplash>(fsm);
    }

    static bool Supported(Language l) => l is Language.ChineseSimplified or Language.ChineseTraditional or Language.English;

    static void InitLanguageSettings()
    {
        var loc = MyGameEntry.Localization!;
        var setting = MyGameEntry.Setting!;
        if (MyGameEntry.Base is { EditorResourceMode: true, EditorLanguage.Length: > 0 }) return;
        if (LanguageOverride is { } forced) { loc.Language = forced; return; }
        // Until the player picks one, the game speaks the device's language.
        var language = loc.SystemLanguage;
        var stored = setting.GetString(LanguageKey, "");
        if (!string.IsNullOrEmpty(stored) && Enum.TryParse<Language>(stored, out var parsed) && Enum.IsDefined(parsed)) language = parsed;
        if (!Supported(language))
        {
            language = Language.English;
            setting.SetString(LanguageKey, nameof(Language.English));
            setting.Save();
        }
        loc.Language = language;
        Log.Info($"Init language settings complete, current language is '{language}'.");
    }

    /// <summary>The resource variant of a language.</summary>
    public static string VariantOf(Language l) => l switch
    {
        Language.ChineseTraditional => "zh-tw",
        Language.English => "en-us",
        _ => "zh-cn",
    };

    static void InitCurrentVariant()
    {
        if (MyGameEntry.Base is { EditorResourceMode: true }) return;
        MyGameEntry.Resource!.CurrentVariant = VariantOf(MyGameEntry.Localization!.Language);
        Log.Info("Init current variant complete.");
    }

    static void InitSoundSettings()
    {
        var sound = MyGameEntry.Sound!;
        var setting = MyGameEntry.Setting!;
        sound.Mute("Music", setting.GetBool(MusicMutedKey, false));
        var muted = setting.GetBool(SoundMutedKey, false);
        foreach (var g in SoundGroups) sound.Mute(g, muted);
        MyGameEntry.Event?.Raise(null, SetTotallVolumeEventArgs.Create(null, 1f));
        Log.Info("Init sound settings complete.");
    }

    /// <summary>The desktop's full screen request means "fit the picture to the window"; the orientation is kept.</summary>
    static void InitScreen()
    {
        var setting = MyGameEntry.Setting!;
        setting.SetInt(ScreenOriginKey, setting.GetInt(ScreenOriginKey, 1));
    }
}

/// <summary>Chooses the road: packaged resources go to the module load or straight to the preload.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        var hotFix = MyGameEntry.MyHotFix?.EnableHotFix ?? false;
        if (MyGameEntry.Base is { EditorResourceMode: true } || MyGameEntry.Resource?.ResourceMode == ResourceMode.Package)
        {
            if (hotFix) ChangeState<ProcedureUpdateHotFix>(fsm);
            else ChangeState<ProcedurePreload>(fsm);
            return;
        }
        ChangeState<ProcedureCheckVersion>(fsm);
    }
}
