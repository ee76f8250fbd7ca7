using Engine;

namespace GameCore;

/// <summary>
/// Reward pictures that name what they show when tapped, as the gem bag names its gems: a currency, a key, the
/// experience or a gem. The name comes as a tip; the picture takes the tap only for that.
/// </summary>
public static class RewardNames
{
    /// <summary>The name of a reward picture's kind ("Gold", "Key", "Exp", a gem's kind); none for an unknown one.</summary>
    public static string? Of(string kind) => kind switch
    {
        "Gold" or "Diamond" or "Key" or "GoldKey" or "Exp" => GameText.Raw("RewardName" + kind),
        _ when Enum.TryParse<GemType>(kind, out var gem) && gem != GemType.Null => GameText.Raw(gem.ToString()),
        _ => null,
    };

    /// <summary>Makes the picture name its kind when tapped; a kind without a name (an equipment piece) lets taps through again.</summary>
    public static void Attach(Image picture, string kind)
    {
        if (Of(kind) is null)
        {
            picture.RaycastTarget = false;
            if (picture.Owner.GetBehaviour<UIEventListener>() is { } listener) listener.DOnPointerClick = null;
            return;
        }
        picture.RaycastTarget = true;
        UIEventListener.Get(picture.Owner).DOnPointerClick = (_, _, _) =>
        {
            if (Of(kind) is { Length: > 0 } name) GameTips.ShowTip(name);
        };
    }
}
