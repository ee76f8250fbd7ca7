using Engine;

namespace GameCore;

/// <summary>
/// A hero form of the form stage: its layout is an empty main panel, and each opening builds the hero screen
/// for its parameter record inside it; closing takes the screen away again.
/// </summary>
public abstract class HeroFormHost : GuiForm
{
    HeroScreen? m_screen;

    protected static SceneObject HostLayout<T>() where T : HeroFormHost, new()
    {
        var root = new SceneObject(typeof(T).Name);
        root.AddBehaviour<T>();
        HeroArt.Piece(MainPanelName, root).Fill();
        return root;
    }

    SceneObject Panel => Owner.Children.FirstOrDefault(c => c.Name == MainPanelName) ?? Owner;

    /// <summary>The screen for this opening's record; none when the record is not of the form's kind.</summary>
    protected abstract HeroScreen? Build(SceneObject panel, object? userData);

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_screen = Build(Panel, userData);
        // The screen's own close buttons close the form.
        if (m_screen is not null) m_screen.Closing = Close;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        if (m_screen is not null && SceneObject.IsAlive(m_screen.Owner)) m_screen.Owner.Destroy();
        m_screen = null;
        base.OnClose(isShutdown, userData);
    }
}

public sealed class HeroAttributesUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroAttributesUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroAttributesUIFormData d ? HeroAttributesScreen.Create(panel, d.HeroId) : null;
}

public sealed class HeroSkillUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroSkillUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroSkillUIFormData d ? HeroSkillScreen.Create(panel, d.HeroId) : null;
}

public sealed class HeroSkillInfoUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroSkillInfoUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroSkillInfoUIFormData d ? HeroSkillInfoScreen.Create(panel, d.HeroId, d.SkillId) : null;
}

public sealed class HeroGradeUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroGradeUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroGradeUIFormData d ? HeroGradeScreen.Create(panel, (d.HeroId, d.Grade)) : null;
}

public sealed class HeroSetUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroSetUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroSetUIFormData d ? HeroSetScreen.Create(panel, (d.Container, d.FieldIndex)) : null;
}

public sealed class HeroLayoutUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroLayoutUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroLayoutUIFormData d ? HeroLayoutScreen.Create(panel, d.BattleSceneIndex) : null;
}

public sealed class HeroAdvanceUIForm : HeroFormHost
{
    public static SceneObject Layout() => HostLayout<HeroAdvanceUIForm>();

    protected override HeroScreen? Build(SceneObject panel, object? userData) =>
        userData is HeroAdvanceUIFormData d ? HeroAdvanceScreen.Create(panel, (d.HeroId, d.OldGrade, d.NewGrade)) : null;
}
