namespace Tool;

// Each use of a feature joins the timeline; its first use is marked, and the run ends with how often each was used.
sealed partial class AutoPlayer
{
    /// <summary>Every feature the player can use, in the order of the summary; a feature never used shows as 0.</summary>
    static readonly string[] Features =
    [
        "story run", "endless run", "dark door run", "power advertisement", "hero joins", "attribute points", "skill points",
        "grade reward", "hero layout", "put on", "salvage", "automatic salvage", "bag sort", "merge", "reforge", "forge", "strengthen", "inherit", "inlay",
        "stone exchange", "codex", "free box", "free box speed-up", "gold box", "diamond box", "ten boxes", "box refresh", "box loop",
        "sign-in", "mail", "achievement", "roulette", "auction house", "cartridge bag", "force bullets", "time reward", "earning buff",
        "tutorial guide", "off-line earnings",
    ];

    readonly Dictionary<string, int> m_uses = new();

    /// <summary>A use of a feature: the line joins the timeline, marked at the feature's first use.</summary>
    void Used(string feature, string line, int times = 1)
    {
        var first = !m_uses.ContainsKey(feature);
        m_uses[feature] = m_uses.GetValueOrDefault(feature) + times;
        Line(first ? $"{line} [first use: {feature}]" : line);
    }

    string FeatureUses() => string.Join(", ", Features.Concat(m_uses.Keys.Except(Features)).Select(f => $"{f} {m_uses.GetValueOrDefault(f)}"));
}
