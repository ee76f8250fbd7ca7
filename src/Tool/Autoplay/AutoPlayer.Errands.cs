using GameCore;

namespace Tool;

// What a player does between fights: heroes, the shop's free boxes, better equipment from the bag, the pay for time away.
sealed partial class AutoPlayer
{
    readonly Dictionary<string, double> m_tipsSeen = new();

    void RunErrands()
    {
        m_nextErrand = m_now + ErrandEverySeconds;
        HeroErrands();
        EquipBetterPieces();
        OpenFreeBoxes();
        BackToBattle();
    }

    /// <summary>The tips the game shows join the timeline, each at most once in ten minutes.</summary>
    void ListenToTips()
    {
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

    /// <summary>The shop window: every free box that shows it is ready is opened, and its reward confirmed.</summary>
    void OpenFreeBoxes()
    {
        if (!m_hand.Shown("MenuShop")) return;
        m_hand.TapAndWait("MenuShop", 0.6);
        var opened = 0;
        foreach (var box in m_hand.All("FreeBoxItem"))
        {
            if (box.Find("Ready") is not { ActiveInHierarchy: true } || !m_hand.Tap(box)) continue;
            m_game.StepSeconds(0.8);
            while (m_hand.TapReachable("RewardClose")) m_game.StepSeconds(0.3);
            opened++;
        }
        if (opened > 0) Line($"opened {opened} free boxes in the shop");
    }

    readonly HashSet<int> m_triedPieces = new();

    /// <summary>
    /// The bag beside the storehouse: a piece that beats what the focused hero wears on its part is shown on its card
    /// and put on with the card's button.
    /// </summary>
    void EquipBetterPieces()
    {
        if (MyGameEntry.MyBag is not { } bag || MyGameEntry.MyEquip is not { } equip) return;
        var heroes = Heroes.GetAllEnabledHeroIdSet().Order().ToList();
        foreach (var hero in heroes)
        {
            var better = new List<(int Cell, int Piece)>();
            foreach (var cell in bag.GetAllBagData())
            {
                if (cell.Res != ResType.Equipment || cell.ResId is not { } piece || m_triedPieces.Contains(piece)) continue;
                var part = equip.GetEquipmentPart(piece);
                var worn = Heroes[hero, part];
                if (worn is null || Score(piece) > Score(worn.Value)) better.Add((cell.ContainerId, piece));
            }
            if (better.Count == 0) continue;
            if (!OpenHeroWindow() || !FocusHero(hero) || !m_hand.TapAndWait("MenuStore", 0.6)) return;
            foreach (var (cell, piece) in better)
            {
                m_triedPieces.Add(piece);
                if (!m_hand.TapAndWait("BagSlot" + cell, 0.4)) continue;
                var part = equip.GetEquipmentPart(piece);
                var before = Heroes[hero, part];
                if (m_hand.TapAndWait("ActionButton", 0.4) && Heroes[hero, part] == piece)
                    Line($"hero {hero} puts on {equip.GetEquipmentDataRow(piece)?.Quality} {part} (was {(before is { } b ? equip.GetEquipmentDataRow(b)?.Quality.ToString() : "nothing")})");
                m_hand.TapAndWait("CloseButton", 0.3);
            }
        }
    }

    static int Score(int piece)
    {
        var equip = MyGameEntry.MyEquip!;
        if (equip[piece] is not { } data || equip.GetEquipmentDataRow(piece) is not { } row) return 0;
        return (int)row.Quality * 1000 + row.MiniLevel * 10 + data.StrengthenLevel;
    }

    /// <summary>The off-line earnings screen pays the time away; the player takes the plain claim.</summary>
    void ClaimOffLine()
    {
        var gold = Gold;
        var level = Level;
        foreach (var name in new[] { "OffLineClaim", "ClaimButton", "RewardClose" })
            m_hand.TapAndWait(name, 0.6);
        Line($"back on day {m_day}: gold {gold} -> {Gold}, level {level} -> {Level}");
    }
}
