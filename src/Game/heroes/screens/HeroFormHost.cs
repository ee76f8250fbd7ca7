using Engine;

namespace GameCore;

/// <summary>
/// A hero form of the form stage: its layout is an empty main panel, and each opening builds the hero screen
/// for its parameter record inside it; closing takes the screen away again.
/// </summary>
public abstract class HeroFormHost : GuiForm
{
    HeroScreen? m_screen;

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

/// <summary>A hero form whose screen is built from a parameter record of <typeparamref name="TData"/>.</summary>
public abstract class HeroFormHost<TForm, TData>(Func<SceneObject, TData, HeroScreen> build) : HeroFormHost
    where TForm : HeroFormHost<TForm, TData>, new()
    where TData : class
{
    /// <summary>Found by the template catalog on each form of this kind.</summary>
    public static SceneObject Layout()
    {
        var root = new SceneObject(typeof(TForm).Name);
        root.AddBehaviour<TForm>();
        HeroArt.Piece(MainPanelName, root).Fill();
        return root;
    }

    protected sealed override HeroScreen? Build(SceneObject panel, object? userData) => userData is TData d ? build(panel, d) : null;
}

public sealed class HeroAttributesUIForm() : HeroFormHost<HeroAttributesUIForm, HeroAttributesUIFormData>((p, d) => HeroAttributesScreen.Create(p, d.HeroId));

public sealed class HeroSkillUIForm() : HeroFormHost<HeroSkillUIForm, HeroSkillUIFormData>((p, d) => HeroSkillScreen.Create(p, d.HeroId));

public sealed class HeroSkillInfoUIForm() : HeroFormHost<HeroSkillInfoUIForm, HeroSkillInfoUIFormData>((p, d) => HeroSkillInfoScreen.Create(p, d.HeroId, d.SkillId));

public sealed class HeroGradeUIForm() : HeroFormHost<HeroGradeUIForm, HeroGradeUIFormData>((p, d) => HeroGradeScreen.Create(p, (d.HeroId, d.Grade)));

public sealed class HeroSetUIForm() : HeroFormHost<HeroSetUIForm, HeroSetUIFormData>((p, d) => HeroSetScreen.Create(p, (d.Container, d.FieldIndex)));

public sealed class HeroLayoutUIForm() : HeroFormHost<HeroLayoutUIForm, HeroLayoutUIFormData>((p, d) => HeroLayoutScreen.Create(p, d.BattleSceneIndex));

public sealed class HeroAdvanceUIForm() : HeroFormHost<HeroAdvanceUIForm, HeroAdvanceUIFormData>((p, d) => HeroAdvanceScreen.Create(p, (d.HeroId, d.OldGrade, d.NewGrade)));
