using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// What a run needs of a map view: the anchors its heroes and enemies stand on, the hero holder it walks in, the
/// scrolling layer graves ride on, the effect holder, its scrolling switch and speed, and the walk into the boss
/// map. The lane's views (<see cref="MapItem"/>) are these; a lane without views runs on <see cref="LaneMapView"/>.
/// </summary>
public interface IMapView
{
    void SetData(int index);

    /// <summary>The hero holder goes back to its start place; called when a run starts and after the boss map.</summary>
    void ResetData();

    Dictionary<HeroLayoutPositionType, SceneObject> HeroLayoutDict { get; }
    Dictionary<HeroLayoutPositionType, SceneObject> EnemyLayoutDict { get; }

    /// <summary>The holder of the three hero anchors; the entry walk moves it from x −450 to −100.</summary>
    SceneObject? HeroParent { get; }

    /// <summary>The layer that scrolls with the map; graves stay on it.</summary>
    SceneObject? MoveParent { get; }

    SceneObject? EffectParent { get; }

    /// <summary>The map scrolls while this is on.</summary>
    bool Enabled { get; set; }

    float MoveSpeed { get; set; }

    /// <summary>The walk into the boss map: the hero holder goes on to x 500, holding still while a hero casts.</summary>
    IEnumerator ExcuteMoveToBossMap(float moveSpeed, BattleController controller);

    /// <summary>A hit landed on a hero.</summary>
    void StartShakeScreen(bool value);

    /// <summary>A hit landed on an enemy.</summary>
    void StartScale(bool value);
}

/// <summary>
/// The map view of a lane that has no drawn views: plain anchors under an unseen holder, so the run and its
/// entities live on while nothing of them is drawn.
/// </summary>
public sealed class LaneMapView : Behaviour, IMapView
{
    public const float HeroStartX = -100f, BossWalkEndX = 500f;

    readonly Dictionary<HeroLayoutPositionType, SceneObject> m_heroes = new(), m_enemies = new();

    public int BattleSceneIndex { get; private set; }
    public SceneObject? HeroParent { get; private set; }
    public SceneObject? MoveParent { get; private set; }
    public SceneObject? EffectParent { get; private set; }
    public float MoveSpeed { get; set; }
    public Dictionary<HeroLayoutPositionType, SceneObject> HeroLayoutDict => m_heroes;
    public Dictionary<HeroLayoutPositionType, SceneObject> EnemyLayoutDict => m_enemies;

    public static LaneMapView Build(SceneObject parent, string name)
    {
        var root = new SceneObject(name, parent);
        var unseen = root.AddBehaviour<CanvasGroup>();
        (unseen.Alpha, unseen.Interactable, unseen.BlocksRaycasts) = (0f, false, false);
        var view = root.AddBehaviour<LaneMapView>();
        view.MoveParent = new SceneObject("MoveParent", root);
        view.EffectParent = new SceneObject("EffectParent", root);
        view.HeroParent = new SceneObject("HeroParent", root);
        var enemies = new SceneObject("EnemyParent", root);
        foreach (var slot in new[] { HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left })
        {
            view.m_heroes[slot] = new SceneObject($"Hero{slot}", view.HeroParent);
            view.m_enemies[slot] = new SceneObject($"Enemy{slot}", enemies);
        }
        view.ResetData();
        view.Enabled = false;
        return view;
    }

    public void SetData(int index) => BattleSceneIndex = index;

    public void ResetData()
    {
        if (HeroParent is not null) HeroParent.Rect.LocalPosition = new Vector2(HeroStartX, HeroParent.Rect.LocalPosition.Y);
    }

    public IEnumerator ExcuteMoveToBossMap(float moveSpeed, BattleController controller)
    {
        controller.AllHeroStartWalk();
        while (HeroParent is { } holder && holder.Rect.LocalPosition.X < BossWalkEndX)
        {
            if (!controller.ExcuteHeroSkill)
            {
                var p = holder.Rect.LocalPosition;
                holder.Rect.LocalPosition = p with { X = p.X + moveSpeed * (Runtime.Current?.Clock.DeltaTime ?? 0f) };
            }
            yield return Wait.Frame;
        }
    }

    public void StartShakeScreen(bool value) { }

    public void StartScale(bool value) { }
}
