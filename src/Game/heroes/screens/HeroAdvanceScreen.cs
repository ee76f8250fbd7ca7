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
    SkeletonGraphic m_before = null!, m_after = null!;
    Text m_title = null!, m_attributes = null!;
    SceneObject m_rewards = null!;
    Button m_claim = null!, m_adClaim = null!, m_close = null!;

    public static HeroAdvanceScreen Create(SceneObject root, (int HeroId, int OldGrade, int NewGrade) data)
    {
        var layer = Ui.Backdrop().Named("HeroAdvanceForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroAdvanceScreen>();
        (s.m_heroId, s.m_old, s.m_new) = data;
        s.Build(layer);
        s.Redraw();
        s.Listen(ClaimHeroGradeRewardSuccessEventArgs.EventId, _ => s.Redraw());
        HeroForms.PlaySound(UISoundId.Advance);
        return s;
    }

    static SkeletonGraphic Stage(out SceneObject stage)
    {
        stage = HeroArt.Piece("Stage").Size(220, 260);
        var figure = HeroArt.Piece("Figure", stage).AddBehaviour<SkeletonGraphic>();
        figure.RaycastTarget = false;
        figure.Rect.AnchorMin = figure.Rect.AnchorMax = new Vector2(0.5f, 0.05f);
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        figure.Rect.SizeDelta = new Vector2(180, 230);
        figure.Owner.Rect.LocalScale = new Vector2(1.4f, 1.4f);
        return figure;
    }

    void Build(SceneObject layer)
    {
        m_before = Stage(out var before);
        m_after = Stage(out var after);
        m_title = Ui.Title();
        m_title.Alignment = TextAnchor.MiddleCenter;
        m_attributes = Ui.Body();
        m_attributes.Alignment = TextAnchor.MiddleCenter;
        m_attributes.Wrap = true;
        m_rewards = Ui.Row(12);
        m_rewards.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        var arrow = Ui.Title("▶");
        arrow.Alignment = TextAnchor.MiddleCenter;
        var content = Ui.Column(12,
            Ui.Row(8, Ui.Space(1).Flexible(), before, arrow.Width(50), after, Ui.Space(1).Flexible()),
            m_title.Height(48),
            m_attributes.Height(100),
            m_rewards.Height(110),
            Ui.Row(12, (m_claim = Ui.Button(T("Claim")).Named("AdvanceClaim")).Flexible(),
                (m_adClaim = Ui.PrimaryButton("").Named("AdvanceAdClaim")).Flexible()),
            m_close = Ui.Button(T("Confirm")).Named("CloseAdvance"));
        Ui.Dialog(T("Grade"), content, 620).SetParent(layer, keepWorld: false);
        // The advance form closes without a sound.
        m_close.OnClick.AddListener(Close);
        Press(m_claim, () =>
        {
            if (BagLacks(1)) return UISoundId.Disable;
            Hub.Raise(this, RequestClaimHeroGradeRewardEventArgs.Create(null, m_heroId, m_new, false));
            return UISoundId.ButtonClick;
        });
        Press(m_adClaim, () =>
        {
            if (BagLacks(Heroes.WatchAdClaimHeroGradeRewardPower(m_heroId))) return UISoundId.Disable;
            HeroForms.Confirm(T("HeroGradeRewardAdTip"), T("HeroGradeRewardAdDesc"), true, () =>
                Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "HeroGradeReward", null,
                    _ => Hub.Raise(this, RequestClaimHeroGradeRewardEventArgs.Create(null, m_heroId, m_new, true)), null)));
            return UISoundId.ButtonClick;
        });
    }

    /// <summary>Whether the bag lacks room for the reward's pieces times the given power; says so when it does.</summary>
    bool BagLacks(int power)
    {
        var need = (Heroes.GetHeroGradeReward(m_heroId, m_new)?.Count(kv => kv.Key == HeroGradeRewardType.Equipment) ?? 0) * power;
        if (need <= 0 || HeroNeighbours.BagFreeCellCount() >= need) return false;
        GameTips.TipKey(HeroComponent.BagLackOfSpaceKey);
        return true;
    }

    void Redraw()
    {
        var row = Heroes.GetHeroDataRow(m_heroId);
        var skins = MyGameEntry.MyDataTable!.GetParamConfig().GradeFacadeSet;
        string Skin(int g) => skins.Count == 0 ? "" : skins[Math.Clamp(g, 0, skins.Count - 1)];
        HeroArt.Show(m_before, row, Skin(m_old));
        HeroArt.Show(m_after, row, Skin(m_new));
        m_title.Value = m_new <= 0 ? T("FirstGrade") : T("Grade") + T(m_new.ToString(CultureInfo.InvariantCulture));
        var bonus = Heroes.GetHeroGradeAttributeData(m_heroId, m_new);
        m_attributes.Value = bonus is null ? "" : string.Join("\n", HeroComponent.GetHeroAttributeDescription(bonus).Select(kv => $"{kv.Key} +{kv.Value}"));
        foreach (var child in m_rewards.Children.ToList()) child.Destroy();
        var reward = Heroes.GetHeroGradeReward(m_heroId, m_new);
        foreach (var (type, value) in reward ?? []) HeroGradeRewardItem.Create(type, value).Owner.SetParent(m_rewards, keepWorld: false);
        var open = reward is { Count: > 0 } && !Heroes.IsClaimedHeroGradeReward(m_heroId, m_new);
        m_claim.Owner.SetActive(open && HeroGradeScreen.PlainClaim);
        m_adClaim.Owner.SetActive(open);
        if (m_adClaim.Owner.Find("Text")?.GetBehaviour<Text>() is { } caption)
            caption.Value = $"▶ {T("Claim")} x{Heroes.WatchAdClaimHeroGradeRewardPower(m_heroId)}";
    }
}
