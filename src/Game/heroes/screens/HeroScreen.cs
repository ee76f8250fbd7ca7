using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The hero screens that open one another.</summary>
public enum HeroFormKind { Attributes, Skills, SkillInfo, Grade, HeroSet, Layout }

/// <summary>
/// What every hero screen shares: the hero component, dictionary texts, event subscriptions for as long as the
/// screen exists, and red dots. Screens change nothing themselves; they raise the owner's requests and redraw
/// on its answers.
/// </summary>
public abstract class HeroScreen : Behaviour
{
    readonly HubSubscriptions m_subscriptions = new();

    protected static HeroComponent Heroes => MyGameEntry.MyHero!;
    protected static EventHub Hub => MyGameEntry.Event!;

    protected internal static string T(string key) => GameText.Raw(key);

    /// <summary>Redraws the screen on an event of the given id.</summary>
    protected void Listen(int eventId, Action<EventMessage> handler)
    {
        m_subscriptions.On(eventId, (_, e) => handler(e));
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Clear();
    }

    protected static void Badge(Node owner, bool on) => owner.Object.Find("Badge")?.SetActive(on);

    protected static void Click(Button button, Action action) => Click(button, action, UISoundId.ButtonClick);

    /// <summary>A press that plays the given interface sound, then acts.</summary>
    protected static void Click(Button button, Action action, int sound) => button.OnClick.AddListener(() =>
    {
        HeroForms.PlaySound(sound);
        action();
    });

    /// <summary>A press whose sound follows from what it did: the action answers the interface sound, or none.</summary>
    protected static void Press(Button button, Func<int?> action) => button.OnClick.AddListener(() =>
    {
        if (action() is { } sound) HeroForms.PlaySound(sound);
    });

    /// <summary>
    /// Keeps a close button out of sight and reach for the given game seconds, its room kept, so that a tap meant
    /// for what opened the screen does not close it at once.
    /// </summary>
    protected void ExcuteDelayEnableCloseButton(Button button, float seconds) => StartRoutine(Hidden(button, seconds));

    static IEnumerator Hidden(Button button, float seconds)
    {
        var group = button.Owner.GetBehaviour<CanvasGroup>() ?? button.Owner.AddBehaviour<CanvasGroup>();
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (0f, false, false);
        while (seconds > 0)
        {
            yield return null;
            seconds -= Runtime.Current?.Clock.DeltaTime ?? 0f;
        }
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (1f, true, true);
    }

    /// <summary>What closes the screen when a form hosts it; without one the screen takes itself away.</summary>
    public Action? Closing { get; set; }

    public void Close()
    {
        if (Closing is { } close) close();
        else Owner.Destroy();
    }
}

/// <summary>
/// How hero screens open each other, ask a question and play their button sound. The form layer sets these
/// when it starts; until then each screen is laid over the interface root.
/// </summary>
public static class HeroForms
{
    /// <summary>Where screens open when no form layer is there.</summary>
    public static SceneObject? Root { get; set; }

    public static Action<HeroFormKind, object?> Open { get; set; } = (kind, data) =>
    {
        if (MyGameEntry.UI is { } ui && ui.HasUIGroup("PopUp"))
        {
            OpenForm(ui, kind, data);
            return;
        }
        if (Root is not { } root) return;
        _ = kind switch
        {
            HeroFormKind.Attributes => HeroAttributesScreen.Create(root, (int)data!).Owner,
            HeroFormKind.Skills => HeroSkillScreen.Create(root, (int)data!).Owner,
            HeroFormKind.SkillInfo => HeroSkillInfoScreen.Create(root, (((int, int))data!).Item1, (((int, int))data!).Item2).Owner,
            HeroFormKind.Grade => HeroGradeScreen.Create(root, ((int, int))data!).Owner,
            HeroFormKind.HeroSet => HeroSetScreen.Create(root, ((HeroFieldContainerType, int))data!).Owner,
            _ => HeroLayoutScreen.Create(root).Owner,
        };
    };

    /// <summary>Opens the form of a hero screen with its parameter record.</summary>
    static void OpenForm(Framework.FormStage ui, HeroFormKind kind, object? data)
    {
        switch (kind)
        {
            case HeroFormKind.Attributes: ui.OpenUIForm(UIFormId.HeroAttributesUIForm, new HeroAttributesUIFormData { HeroId = (int)data! }); break;
            case HeroFormKind.Skills: ui.OpenUIForm(UIFormId.HeroSkillUIForm, new HeroSkillUIFormData { HeroId = (int)data! }); break;
            case HeroFormKind.SkillInfo:
                var (skillHero, skill) = ((int, int))data!;
                ui.OpenUIForm(UIFormId.HeroSkillInfoUIForm, new HeroSkillInfoUIFormData { HeroId = skillHero, SkillId = skill });
                break;
            case HeroFormKind.Grade:
                var (hero, grade) = ((int, int))data!;
                ui.OpenUIForm(UIFormId.HeroGradeUIForm, new HeroGradeUIFormData { HeroId = hero, Grade = grade });
                break;
            case HeroFormKind.HeroSet:
                var (container, field) = ((HeroFieldContainerType, int))data!;
                ui.OpenUIForm(UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = container, FieldIndex = field });
                break;
            default: ui.OpenUIForm(UIFormId.HeroLayoutUIForm, new HeroLayoutUIFormData { BattleSceneIndex = data as int? ?? 0 }); break;
        }
    }

    /// <summary>A question with a confirm action; an advertisement mark when the answer is paid by one.</summary>
    public static Action<string, string, bool, Action> Confirm { get; set; } = (title, desc, ad, onConfirm) =>
    {
        if (MyGameEntry.UI is { } ui && ui.HasUIGroup("Tip"))
            ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData { Title = title, Desc = desc, ShowAdIcon = ad, DOnConfirm = _ => onConfirm() });
        else if (Root is { } root) ConfirmDialog.Show(root, title, desc, ad, onConfirm);
    };

    public static Action<int> PlaySound { get; set; } = static id => SoundExtension.PlayUISoundSafe(id);

    public static void PlayClick() => PlaySound(UISoundId.ButtonClick);
}
