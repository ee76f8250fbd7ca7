/*
 * Wraps the two routes by which tips are shown, the ShowTip delegate and the battle forms' sink,
 * so that each text passes through Tip and then on to the receiver installed before. Tip drops
 * repeats by their text.
 */
using GameCore;

namespace Tool;

// The tips and notices the game shows join the timeline.
sealed partial class AutoPlayer
{
    readonly Dictionary<string, double> m_tipsSeen = new();

    /// <summary>The tips the game shows join the timeline, each at most once in ten minutes.</summary>
    void ListenToTips()
    {
        // The earlier delegate is kept in a local, as calling GameTips.ShowTip inside the lambda
        // would call the lambda itself.
        var show = GameTips.ShowTip;
        GameTips.ShowTip = text =>
        {
            Tip(text);
            show(text);
        };
        BattleForms.Sink = new TipWitness(BattleForms.Sink, this);
    }

    void Tip(string text)
    {
        // A dropped repeat does not renew the time: written at 0, dropped at 590, written again at
        // 600.
        if (m_tipsSeen.TryGetValue(text, out var at) && m_now - at < 600) return;
        m_tipsSeen[text] = m_now;
        Line("tip: " + text);
    }

    sealed class TipWitness(IBattleForms inner, AutoPlayer player) : IBattleForms
    {
        public void OpenTip(string textKey, params object?[] args)
        {
            player.Tip(MyGameEntry.Localization?.GetString(textKey, args) ?? textKey);
            inner.OpenTip(textKey, args);
        }

        public void OpenVictory(int star, Dictionary<GemType, int>? gems) => inner.OpenVictory(star, gems);
        public void OpenExp(long exp) => inner.OpenExp(exp);
        public void OpenGemDisplay(Dictionary<GemType, int> gems) => inner.OpenGemDisplay(gems);
        public void OpenReward(RewardType reward, long value, bool show) => inner.OpenReward(reward, value, show);
    }
}
