namespace GameCore;

/// <summary>The pop-ups a run opens; the screens put their forms behind it.</summary>
public interface IBattleForms
{
    void OpenTip(string textKey);
    void OpenVictory(int star, Dictionary<GemType, int>? gems);
    void OpenExp(long exp);
    void OpenGemDisplay(Dictionary<GemType, int> gems);
    void OpenReward(RewardType reward, long value, bool show);
}

public static class BattleForms
{
    sealed class None : IBattleForms
    {
        public void OpenTip(string textKey) { }
        public void OpenVictory(int star, Dictionary<GemType, int>? gems) { }
        public void OpenExp(long exp) { }
        public void OpenGemDisplay(Dictionary<GemType, int> gems) { }
        public void OpenReward(RewardType reward, long value, bool show) { }
    }

    public static IBattleForms Sink { get; set; } = new None();
}
