/*
 * Builds the strip that Layout docks under the purse, two pills and a button, and stores their
 * parts in the form's fields. Pill, PillIconOf and PillText make the pieces, and Ui.Row sets them
 * side by side in a pill. The texts start empty and the clicks unbound: InitOnLinePanels binds the
 * pills and OnInit the activity button, while RefreshBuff and RefreshTimeReward write the
 * count-downs and show or hide the panels.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The strip under the purse: the time reward's gift and count-down, the earning buff's factors and count-down, and the activity button.</summary>
public sealed partial class MainUIForm
{
    const float PillHeight = 38, PillIcon = 28, FactorWidth = 50;

    static void OnLineBar(MainUIForm form, SceneObject bar, AssetsConponent? assets)
    {
        var reward = Pill("OnLineTimeRewardPanel", out form.m_btnOnLineTimeReward);
        reward.Place(TextAnchor.MiddleLeft, new Vector2(160, PillHeight), new Vector2(12, 0)).In(bar);
        form.m_imgOnLineTimeRewardGift = PillIconOf(assets?.GetIcon("Box", "Close_5"));
        form.m_txtOnLineTimeRewardCDTimer = PillText(Theme.TextLight);
        Ui.Row(6, form.m_imgOnLineTimeRewardGift, form.m_txtOnLineTimeRewardCDTimer.Flexible()).Fill().With(Centered).In(reward);
        form.m_goOnLineTimeRewardPanel = reward;

        var buff = Pill("OnLineEarningBuffPanel", out form.m_btnOnLineEarningBuff);
        // The reward pill ends at 12 + 160 = 172 and this one spans 180 to 560. Both places are
        // fixed, so hiding one does not move the other.
        buff.Place(TextAnchor.MiddleLeft, new Vector2(380, PillHeight), new Vector2(180, 0)).In(bar);
        form.m_imgGoldEarning = PillIconOf(assets?.GetIcon("CurrencyType", "Gold"));
        form.m_imgDiamondEarning = PillIconOf(assets?.GetIcon("CurrencyType", "Diamond"));
        form.m_txtGoldEarning = PillText(Theme.TextGold);
        form.m_txtDiamondEarning = PillText(Theme.TextGold);
        form.m_txtExpEarning = PillText(Theme.TextGold);
        form.m_txtOnLineEarningBuffCDTimer = PillText(Theme.TextLight);
        // Of the 360 left inside the insets, icons take 84, factors 150 and the six gaps 24, so
        // the count-down gets 102.
        Ui.Row(4,
            form.m_imgGoldEarning, form.m_txtGoldEarning.Width(FactorWidth),
            form.m_imgDiamondEarning, form.m_txtDiamondEarning.Width(FactorWidth),
            PillIconOf(assets?.GetIcon("CurrencyType", "Exp")), form.m_txtExpEarning.Width(FactorWidth),
            form.m_txtOnLineEarningBuffCDTimer.Flexible()).Fill().With(Centered).In(buff);
        form.m_goOnLineEarningBuffPanel = buff;

        var activity = Ui.Button("Activity").Named("ActivityButton");
        activity.Owner.Place(TextAnchor.MiddleRight, new Vector2(140, PillHeight), new Vector2(-12, 0)).In(bar);
        activity.Owner.GetBehavioursInChildren<Text>()[0].FontSize = 22;
        activity.Badge(false);
        form.m_checkActivity = activity.Owner.AddBehaviour<CheckTip>();
        form.m_checkActivity.m_goTip = activity.Owner.Find("Badge");
        form.m_btnActivity = activity;
    }

    /// <summary>A dark pill that opens the activity screen; it answers hover and press like any button.</summary>
    static SceneObject Pill(string name, out Button? button)
    {
        // The width of 100 is replaced when the caller places the pill.
        var pill = new SceneObject(name).Size(100, PillHeight);
        pill.AddBehaviour(new PanelSkin { Style = PanelStyle.Header, Radius = PillHeight / 2 });
        button = pill.AddBehaviour<Button>();
        return pill;
    }

    static Image PillIconOf(Sprite? icon)
    {
        var i = Ui.Picture(icon).Size(PillIcon, PillIcon);
        // Leaves taps to the pill's button behind the icon.
        i.RaycastTarget = false;
        return i;
    }

    static Text PillText(Color color) => Ui.Label("", 20, color, TextAnchor.MiddleLeft).Height(PillHeight).With(t => t.Wrap = false);

    static void Centered(SceneObject row)
    {
        // Replaces the full fill, keeping 10 free at the left and right. The row must come from
        // Ui.Row, as the next line needs its HorizontalLayoutGroup.
        row.Rect.Stretch(10, 0, 10, 0);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
    }
}
