using System.Collections;
using Engine;

namespace GameCore;

/// <summary>
/// The desktop's advertisement provider: every label is ready; a card shows for about a second and then pays.
/// A play that fails after it started still closes once, without the reward, so the sound comes back.
/// </summary>
public partial class MediationComponent
{
    public const float CardSeconds = 1.1f;

    public bool IsReady(string label) => !string.IsNullOrEmpty(label);

    public void AutoLoadAd(string label) { }

    public void ShowAd(string label, Action<string> show, Action<string> reward, Action<string> close) =>
        StartRoutine(Play(label, show, reward, close));

    IEnumerator Play(string label, Action<string> show, Action<string> reward, Action<string> close)
    {
        var card = AdCard.Open();
        show(label);
        yield return Wait.RealSeconds(CardSeconds);
        var shown = card is null || SceneObject.IsAlive(card.Owner);
        card?.Owner.Destroy();
        if (shown) reward(label);
        close(label);
    }
}
