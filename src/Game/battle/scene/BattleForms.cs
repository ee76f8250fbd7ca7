using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The pop-ups a run opens.</summary>
public interface IBattleForms
{
    void OpenTip(string textKey, params object?[] args);
    void OpenVictory(int star, Dictionary<GemType, int>? gems);
    void OpenExp(long exp);
    void OpenGemDisplay(Dictionary<GemType, int> gems);
    void OpenReward(RewardType reward, long value, bool show);

    /// <summary>A tip that closes after <paramref name="delayCloseTime"/> seconds.</summary>
    void OpenSkillTip(string textKey, float delayCloseTime) => OpenTip(textKey);
}

/// <summary>Where a run's pop-ups go: the game's forms, each opened only once its screen exists.</summary>
public static class BattleForms
{
    sealed class GameForms : IBattleForms
    {
        public void OpenTip(string textKey, params object?[] args) =>
            Open(UIFormId.TipUIForm, new TipUIFormData { Content = MyGameEntry.Localization?.GetString(textKey, args) ?? textKey });

        /// <summary>The latest win's banner, waiting until it can show.</summary>
        BattleWinUIFormData? m_victory;
        TimedRoutine? m_waitVictory;

        /// <summary>
        /// The banner takes every tap until its close button shows, seconds later: it waits for the battle window,
        /// with no pop-up or question over it, so that it never takes a tap meant for another window.
        /// </summary>
        public void OpenVictory(int star, Dictionary<GemType, int>? gems)
        {
            m_victory = new BattleWinUIFormData { Star = star, GemDict = gems };
            if (m_waitVictory is { IsRunning: true }) return;
            if (MyGameEntry.Base is { } host) m_waitVictory = host.StartRoutine(OpenVictoryWhenClear());
            else OpenWaitingVictory();
        }

        IEnumerator OpenVictoryWhenClear()
        {
            while (!VictoryHasTheScreen) yield return Wait.Frame;
            OpenWaitingVictory();
        }

        void OpenWaitingVictory()
        {
            if (m_victory is { } data) Open(UIFormId.BattleWinUIForm, data);
            m_victory = null;
        }

        static bool VictoryHasTheScreen =>
            MyGameEntry.MyGameManager?.m_mainUIForm is MainUIForm { CurrentWindowIndex: MainUIForm.BattleWindowIndex }
            && MyGameEntry.UI is { } ui
            && ui.GetUIGroup("PopUp")?.Forms.Any(f => f.Available) != true
            && ui.GetUIGroup("Tip")?.Forms.Any(f => f is UserTipUIForm or DialogForm) != true;

        public void OpenExp(long exp) => Open(UIFormId.RewardExpUIForm, new RewardExpUIFormData(exp));

        public void OpenGemDisplay(Dictionary<GemType, int> gems) =>
            Open(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData { GemData = gems });

        public void OpenReward(RewardType reward, long value, bool show) =>
            Open(UIFormId.RewardUIForm, new RewardUIFormData { Reward = reward, Value = value, Show = show, AddCurrencyData = false });

        public void OpenSkillTip(string textKey, float delayCloseTime) =>
            Open(UIFormId.TipUIForm, new TipUIFormData { Content = MyGameEntry.Localization?.GetString(textKey) ?? textKey, DelayCloseTime = delayCloseTime });

        static void Open(UIFormId id, object data)
        {
            if (MyGameEntry.UI is not { } ui || MyGameEntry.DataTable?.GetTable<DRUIForm>()?.GetDataRow((int)id) is not DRUIForm row) return;
            if (ServiceRegistry.Get<AssetLoader>()?.HasAsset(AssetUtility.GetUIFormAsset(row.AssetName)) != true) return;
            ui.OpenUIForm(id, data);
        }
    }

    public static IBattleForms Sink { get; set; } = new GameForms();
}
