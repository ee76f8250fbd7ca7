using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The skill pictures of the hero bar, a buff's and a skill button's: the skill's icon inset in its cell, and a
/// dark mask over it that fills to show the time of the buff or of the cool-down.
/// </summary>
public static class SkillPicture
{
    public static Sprite? Icon(int skillId) => MyGameEntry.MyAssets?.GetIcon("HeroSkill", skillId.ToString(CultureInfo.InvariantCulture));

    /// <summary>The icon's image, inset by <paramref name="inset"/> on every side of <paramref name="cell"/>.</summary>
    public static Image AddIcon(SceneObject cell, string name, float inset)
    {
        var icon = new SceneObject(name, cell);
        icon.Rect.Stretch(inset, inset, inset, inset);
        return icon.AddBehaviour(new Image { RaycastTarget = false, PreserveAspect = true });
    }

    /// <summary>The mask's image, empty at first, inset like the icon; the way it fills is the caller's.</summary>
    public static Image AddMask(SceneObject cell, string name, float inset, float alpha, FillMethod method, int origin, bool clockwise = true, float cornerRadius = 0)
    {
        var mask = new SceneObject(name, cell);
        mask.Rect.Stretch(inset, inset, inset, inset);
        return mask.AddBehaviour(new Image
        {
            Color = new Color(0f, 0f, 0f, alpha),
            Type = ImageType.Filled,
            FillMethod = method,
            FillOrigin = origin,
            FillClockwise = clockwise,
            FillAmount = 0,
            RaycastTarget = false,
            CornerRadius = cornerRadius,
        });
    }
}
