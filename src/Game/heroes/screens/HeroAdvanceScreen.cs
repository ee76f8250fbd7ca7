/*
 * Compares a hero's look before and after a grade change and offers the new grade's reward. Create
 * stores the hero and both grades, builds the controls, then fills them, in that order, because
 * UpdateUIData writes into what Build made. A successful claim raises an event that runs
 * UpdateUIData again, and the reward panel then swaps its claim buttons for the claimed label.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Shown when a level-up changes a hero's grade: the old and the new look side by side, the new grade, its
/// attribute bonus and its reward with the claim, plain or multiplied by an advertisement.
/// </summary>
public sealed class HeroAdvanceScreen : HeroScreen
{
    int m_heroId, m_old, m_new;
    SkeletonGraphic m_skgOld = null!, m_skgNew = null!;
    Text m_txtGrade = null!, m_txtAttribute = null!, m_txtOldFacade = null!, m_txtNewFacade = null!;
    Image m_imgLightLine = null!, m_imgLightPoint = null!;
    GradeRewardPanel m_rewardSet = null!;
    Button m_btnClose = null!;

    /// <summary>Seconds the close button stays away each time the screen shows.</summary>
    const float CloseDelay = 2f;

    public static HeroAdvanceScreen Create(SceneObject root, (int HeroId, int OldGrade, int NewGrade) data)
    {
        var layer = Ui.Backdrop().Named("HeroAdvanceForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroAdvanceScreen>();
        (s.m_heroId, s.m_old, s.m_new) = data;
        s.Build(layer);
        s.UpdateUIData();
        s.ExcuteDelayEnableCloseButton(s.m_btnClose, CloseDelay);
        // The event's own data is not looked at: the refresh reads the state of this screen's hero
        // and grade again, so it gives the right picture whoever's claim it was.
        s.Listen(ClaimHeroGradeRewardSuccessEventArgs.EventId, _ => s.UpdateUIData());
        HeroForms.PlaySound(UISoundId.Advance);
        return s;
    }

    protected override void OnEnable()
    {
        // The first showing comes before the screen is built; its creation hides the button then.
        if (m_btnClose is not null) ExcuteDelayEnableCloseButton(m_btnClose, CloseDelay);
    }

    /// <summary>
    /// The figure's feet stand at 5% of the stage's height, 13 of 260. Its pivot is at the feet, so
    /// the 1.4 scale makes it grow upward and sideways from there, to 252 by 322.
    /// </summary>
    static SkeletonGraphic Stage(out SceneObject stage)
    {
        stage = HeroArt.Piece("Stage").Size(220, 260);
        return HeroArt.Stand(stage, 0.05f, new Vector2(180, 230), 1.4f);
    }

    void Build(SceneObject layer)
    {
        m_skgOld = Stage(out var before);
        m_skgNew = Stage(out var after);
        // The new grade's light turns behind the new look.
        Image Light(string name, float size)
        {
            var light = Ui.Picture(null).With(i => (i.RaycastTarget, i.PreserveAspect, i.Color) = (false, true, Color.White)).Named(name);
            light.Owner.Place(TextAnchor.MiddleCenter, new Vector2(size, size)).In(after);
            // Each light goes to the first place among the stage's children, behind the figure
            // Stage already put there. The line light is made last, so it ends up behind the point
            // light too.
            light.Owner.SetSiblingIndex(0);
            return light;
        }
        m_imgLightPoint = Light("LightPoint", 240);
        m_imgLightLine = Light("LightLine", 300);
        m_imgLightLine.Owner.AddBehaviour(new Rotate { Target = m_imgLightLine.Owner, RotateSpeed = 12 });
        m_txtGrade = Ui.Title();
        m_txtGrade.Alignment = TextAnchor.MiddleCenter;
        m_txtAttribute = Ui.Body();
        m_txtAttribute.Alignment = TextAnchor.MiddleCenter;
        m_txtAttribute.Wrap = true;
        m_rewardSet = GradeRewardPanel.Build("AdvanceClaim", "AdvanceAdClaim");
        var arrow = Ui.Title("▶");
        arrow.Alignment = TextAnchor.MiddleCenter;
        // Each look has its caption under it; the new one is written in gold.
        Text Caption(string key, Color colour)
        {
            var t = Ui.Caption(T(key));
            (t.Alignment, t.Color) = (TextAnchor.MiddleCenter, colour);
            return t;
        }
        m_txtOldFacade = Caption("OldFacade", Theme.TextLight);
        m_txtNewFacade = Caption("NewFacade", Theme.TextGold);
        // The reward panel only creates its buttons and label, so they are placed here. The close
        // button is assigned inside this expression, which therefore has to come before its
        // listener is added.
        var content = Ui.Column(12,
            Ui.Row(8, Ui.Space(1).Flexible(), Ui.Column(4, before, m_txtOldFacade.Height(30)), arrow.Width(50),
                Ui.Column(4, after, m_txtNewFacade.Height(30)), Ui.Space(1).Flexible()),
            m_txtGrade.Height(48),
            m_txtAttribute.Height(100),
            m_rewardSet.m_tfRewardParent.Height(110),
            Ui.Row(12, m_rewardSet.m_btnClaim.Flexible(), m_rewardSet.m_btnAdClaim.Flexible(), m_rewardSet.m_txtClaimed.Flexible()),
            m_btnClose = Ui.Button(T("Confirm")).AsBack().Named("CloseAdvance"));
        Ui.Dialog(T("Grade"), content, 620).SetParent(layer, keepWorld: false);
        // The advance form closes without a sound.
        m_btnClose.OnClick.AddListener(Close);
        Press(m_rewardSet.m_btnClaim, m_rewardSet.OnClickedClaimButton);
        Press(m_rewardSet.m_btnAdClaim, m_rewardSet.OnClickedAdClaimButton);
    }

    void UpdateUIData()
    {
        var row = Heroes.GetHeroDataRow(m_heroId);
        var skins = MyGameEntry.MyDataTable!.GetParamConfig().GradeFacadeSet;
        // Grades beyond the list keep the last skin: with four skins, grade 6 takes index 3. The
        // empty list is handled first because Clamp throws when its upper bound is below its lower
        // one.
        string Skin(int g) => skins.Count == 0 ? "" : skins[Math.Clamp(g, 0, skins.Count - 1)];
        HeroArt.Show(m_skgOld, row, Skin(m_old));
        HeroArt.Show(m_skgNew, row, Skin(m_new));
        // The grade's number is itself a text key, so grade 3 joins the texts for "Grade" and "3".
        m_txtGrade.Value = m_new <= 0 ? T("FirstGrade") : T("Grade") + T(m_new.ToString(CultureInfo.InvariantCulture));
        // Caps the number in the light's picture name: with a highest facade of 5, grade 7 asks
        // for "LightLine_5". The invariant culture keeps the name the same under every system
        // language.
        var facade = Math.Clamp(m_new, 0, MyGameEntry.MyDataTable!.GetParamConfig().MaxFacadeID).ToString(CultureInfo.InvariantCulture);
        foreach (var (light, name) in new[] { (m_imgLightLine, "LightLine_"), (m_imgLightPoint, "LightPoint_") })
        {
            light.Owner.SetActive(m_new > 0);
            light.Sprite = m_new > 0 ? MyGameEntry.MyAssets?.GetIcon("Reward", name + facade) : null;
        }
        var bonus = Heroes.GetHeroGradeAttributeData(m_heroId, m_new);
        m_txtAttribute.Value = bonus is null ? "" : string.Join("\n", HeroComponent.GetHeroAttributeDescription(bonus).Select(kv => $"{kv.Key} +{kv.Value}"));
        m_rewardSet.ShowRewardSet(m_heroId, m_new);
    }
}
