using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class MonsterInfoUIForm
{
    public static SceneObject Layout()
    {
        var layout = FormLayout.Make(new MonsterInfoUIForm());
        var f = layout.Form;
        layout.Root.Name = nameof(MonsterInfoUIForm);

        var stage = new SceneObject("Figure").Size(250, 270);
        stage.AddBehaviour(new Image { Color = Theme.Well, RaycastTarget = false });
        stage.AddBehaviour<RectMask2D>();
        // The figure keeps its own scale; the holder fits the tallest bosses into the box.
        var holder = new SceneObject("Holder", stage).Place(TextAnchor.LowerCenter, new Vector2(220, 240), new Vector2(0, 12));
        holder.Rect.LocalScale = new Vector2(0.72f, 0.72f);
        holder.Rect.Pivot = new Vector2(0.5f, 0);
        var figure = new SceneObject("Skeleton", holder).Fill();
        f.m_skg = figure.AddBehaviour<SkeletonGraphic>();
        f.m_skg.RaycastTarget = false;

        var head = Ui.Column(10,
            (f.m_txtName = Ui.Label("", 34, Theme.TextGold)).Height(46),
            (f.m_txtLevel = Ui.Body()).Height(36),
            // The last maps' names take two lines beside the figure.
            (f.m_txtArea = Ui.Body().With(t => t.Wrap = true)).Height(64));
        var top = Ui.Row(20, stage, head.Flexible());

        // Two cells fill the dialog's inner width (620 less its 32-unit sides). A late attack runs to five figures
        // and more; a defence stays a short fraction, which leaves its longer names the room.
        var values = Ui.Grid(new Vector2(272, 40), 12, 2,
            Value("PhysicsAttack", out f.m_txtPhysicAttack, AttackWidth), Value("PhysicsDef", out f.m_txtPhysicDef, DefenceWidth),
            Value("FireAttack", out f.m_txtFireAttack, AttackWidth), Value("FireDef", out f.m_txtFireDef, DefenceWidth),
            Value("IceAttack", out f.m_txtIceAttack, AttackWidth), Value("IceDef", out f.m_txtIceDef, DefenceWidth),
            Value("ElementAttack", out f.m_txtElementAttack, AttackWidth), Value("ElementDef", out f.m_txtElementDef, DefenceWidth));

        f.m_txtSkillDescription = Ui.Body().With(t => t.Wrap = true);
        f.m_txtEnemyDescription = Ui.Caption().With(t => t.Wrap = true);
        var skill = Ui.Panel(6, f.m_txtSkillDescription.Height(96), f.m_txtEnemyDescription.Height(1)).Named("Skill");
        f.m_goSkillPanel = skill;

        f.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("Close");
        var content = Ui.Column(18, top, values, skill, Ui.Row(0, Ui.Space(1).Flexible(), f.m_btnClose.Width(220), Ui.Space(1).Flexible()));
        Ui.Dialog("MonsterInfo", content, 620).Place(TextAnchor.MiddleCenter, new Vector2(620, 200)).In(layout.MainPanel);
        return layout.Root;
    }

    const float AttackWidth = 84, DefenceWidth = 56;

    static SceneObject Value(string key, out Text? value, float width)
    {
        var text = Ui.Label("", Theme.BodySize, Theme.TextLight, TextAnchor.MiddleRight);
        // A six-figure attack shrinks to the smallest text size rather than break.
        (text.ShrinkToFit, text.MinSize) = (true, Theme.SmallSize);
        value = text;
        return Ui.Row(4, Ui.Caption(key).Flexible(), text.Width(width));
    }
}
