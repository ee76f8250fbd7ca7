namespace Engine;

/// <summary>Quality grades of gear, from common to best; each has its colour and a richer frame.</summary>
public enum Quality { Common, Uncommon, Rare, Epic, Legendary, Mythic }

/// <summary>
/// The palette and measures of the storybook look: night-blue panels with a brass rim, an ink outline, two-stop
/// gradients lit from the upper left, and a contact shadow under raised pieces. Sizes are layout units.
/// </summary>
public static class Theme
{
    public static string FontFamily { get; set; } = "DejaVu Sans";

    public static readonly Color Ink = Color.FromHex("#221a2e");
    public static readonly Color PanelTop = Color.FromHex("#39406a");
    public static readonly Color PanelBottom = Color.FromHex("#282d4f");
    public static readonly Color Backdrop = Color.FromHex("#1b1d33");
    public static readonly Color Well = Color.FromHex("#1e2140");
    public static readonly Color BrassLight = Color.FromHex("#f3d58a");
    public static readonly Color Brass = Color.FromHex("#c9a04e");
    public static readonly Color BrassDark = Color.FromHex("#8a6a2c");
    public static readonly Color GoldTop = Color.FromHex("#ffd36a");
    public static readonly Color GoldBottom = Color.FromHex("#f0a020");
    public static readonly Color BlueTop = Color.FromHex("#6f8ff5");
    public static readonly Color BlueBottom = Color.FromHex("#3c55c8");
    public static readonly Color GreyTop = Color.FromHex("#7b8194");
    public static readonly Color GreyBottom = Color.FromHex("#565b6c");
    public static readonly Color TextLight = Color.FromHex("#f4f1ff");
    public static readonly Color TextMuted = Color.FromHex("#a9adc9");
    public static readonly Color TextGold = Color.FromHex("#ffc94a");
    public static readonly Color Danger = Color.FromHex("#ff4f5e");
    public static readonly Color Health = Color.FromHex("#e8414f");
    public static readonly Color Mana = Color.FromHex("#3f9cf0");
    public static readonly Color Experience = Color.FromHex("#6fd35a");
    public static readonly Color Shadow = new(0.05f, 0.04f, 0.1f, 0.45f);

    static readonly Color[] s_quality =
    [
        Color.FromHex("#9aa3b2"), Color.FromHex("#58c26a"), Color.FromHex("#4aa3f0"),
        Color.FromHex("#b368f0"), Color.FromHex("#ffa630"), Color.FromHex("#ff4f5e"),
    ];

    public static Color QualityColor(Quality q) => s_quality[Math.Clamp((int)q, 0, s_quality.Length - 1)];

    public const float Radius = 14f;
    public const float ButtonRadius = 14f;
    public const float OutlineWidth = 3f;
    public const float RimWidth = 3f;
    public const float ShadowDrop = 5f;
    public const float BodySize = 24f;
    public const float TitleSize = 30f;
    public const float SmallSize = 20f;
    public const float ButtonHeight = 64f;
    public const float Gap = 12f;

    /// <summary>A lighter or darker shade: positive amounts move towards white, negative towards black.</summary>
    public static Color Shade(Color c, float amount) => amount >= 0
        ? new Color(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A)
        : new Color(c.R * (1 + amount), c.G * (1 + amount), c.B * (1 + amount), c.A);
}
