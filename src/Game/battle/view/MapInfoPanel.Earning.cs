using System.Globalization;
using Engine;

namespace GameCore;

// The earning rate of endless and dark-door runs, and the first-kill equipment shown on the reward panel.
public partial class MapInfoPanel
{
    /// <summary>The endless rate line or the dark-door gem rate: the row's rate grown by its progress rate per loop.</summary>
    public void UpdateEarningPower()
    {
        var run = m_controller;
        var map = MyGameEntry.MyMap;
        var endless = run is { Mode: BattleModeType.EndlessMode } ? map?.GetEndlessMapDataRow(run.EndlessMap) : null;
        m_txtCurrencyPower?.Owner.Parent?.SetActive(endless is not null);
        if (endless is not null)
        {
            if (m_iconCurrency != endless.RewardCurrency)
            {
                m_iconCurrency = endless.RewardCurrency;
                m_currencyIcon = MyGameEntry.MyAssets?.GetIcon("CurrencyType", endless.RewardCurrency.ToString());
            }
            var icon = m_currencyIcon;
            if (m_imgCurrencyPowerIcon is not null) m_imgCurrencyPowerIcon.Sprite = icon;
            if (m_imgRewardDiamondIcon is not null && icon is not null) m_imgRewardDiamondIcon.Sprite = icon;
            if (!m_currencyPowerShown.Unchanged(m_txtCurrencyPower, run!.LoopCount, (long)endless.Map))
                m_currencyPowerShown.Show(Rate(endless.RewardCurrencyRate, endless.PrograssRewardRate, run.LoopCount));
        }
        var dark = run is { Mode: BattleModeType.DarkDoorMode } ? map?.GetDarkDoorMapDataRow(run.DarkDoorMap) : null;
        m_goGemPower?.SetActive(dark is not null);
        if (dark is not null && !m_gemPowerShown.Unchanged(m_txtGemPower, run!.LoopCount, (long)dark.Map))
            m_gemPowerShown.Show(Rate(dark.RewardCurrencyRate, dark.PrograssRewardRate, run.LoopCount));
    }

    /// <summary>Hides both rate lines, as a lane that earns nothing shows them.</summary>
    void HideEarningPower()
    {
        m_txtCurrencyPower?.Owner.Parent?.SetActive(false);
        m_goGemPower?.SetActive(false);
    }

    // The icon of the endless map's currency, looked up again when the currency changes.
    CurrencyType? m_iconCurrency;
    Sprite? m_currencyIcon;

    /// <summary>The rate a run earns at, as its badge reads: one decimal, or as many as a small rate (a diamond map's
    /// hundredths) needs not to read as nought.</summary>
    public static string Rate(float rate, float growth, int loops)
    {
        var value = rate * Math.Pow(growth, loops);
        return "x" + value.ToString(value >= 0.95 ? "0.0" : "0.0##", CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the waiting first-kill equipment, made at the win and held until the claim, in the item information form.</summary>
    public void OnClickedResButton()
    {
        var status = m_controller is null ? null : MyGameEntry.MyMap?[m_controller.WorldMap];
        if (status?.FirstKillRewardEquipmentId is not { } id || MyGameEntry.MyEquip?[id] is not { } equipment) return;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        MyGameEntry.UI?.OpenUIForm(UIFormId.ResInfoUIForm, new ResInfoUIFormData
        {
            Container = ResContainerType.RewardViewSlot,
            Res = ResType.Equipment,
            ResId = id,
            equipmentData = equipment,
        });
    }
}
