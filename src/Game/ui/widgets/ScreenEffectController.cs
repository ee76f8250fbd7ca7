using Engine;

namespace GameCore;

/// <summary>The full-screen weather: entry k of <see cref="EffectSet"/> is weather kind k + 1.</summary>
public sealed class ScreenEffectController : Behaviour
{
    public static ScreenEffectController? Instance { get; private set; }

    public List<SceneObject> EffectSet = new();

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the stored weather choice, or none.</summary>
    public void ResetData()
    {
        foreach (var e in EffectSet) e.SetActive(false);
        var v = (int?)MyGameEntry.MyGameData?.ScreenEffect;
        if (v is >= 1 && v - 1 < EffectSet.Count) EffectSet[v.Value - 1].SetActive(true);
    }

    /// <summary>
    /// The controller on a layer over the whole view, with one falling weather per kind in the order of
    /// <see cref="ScreenEffectType"/>, all off until <see cref="ResetData"/> shows the chosen one.
    /// </summary>
    public static ScreenEffectController Build(SceneObject layer)
    {
        var controller = layer.AddBehaviour<ScreenEffectController>();
        ParticleSettings[] kinds =
        [
            ParticlePresets.CherryBlossoms(), ParticlePresets.AutumnLeaves(), ParticlePresets.GreenLeaves(),
            ParticlePresets.HeavySnow(), ParticlePresets.LightSnow(),
        ];
        for (var i = 0; i < kinds.Length; i++)
        {
            var effect = new SceneObject(((ScreenEffectType)(i + 1)).ToString(), layer).Fill();
            // The interface's time: the weather does not follow the battle's speed.
            effect.AddBehaviour(new ParticleSystem { Settings = kinds[i], UseRealTime = true, Seed = 31 + i, RaycastTarget = false });
            effect.SetActive(false);
            controller.EffectSet.Add(effect);
        }
        return controller;
    }
}
