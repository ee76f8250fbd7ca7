/*
 * Answers which scene and slot a hero holds, and handles the hub events that change this, the
 * focused scene or a scene's auto-battle flag. A layout maps each slot to a hero id, or to null
 * when the slot is empty. The layout handlers write the record first, then raise a success event,
 * then ask for a save. The queries find nothing until the scene records are loaded, while the
 * layout handlers need them loaded.
 */
using Framework;

namespace GameCore;

// Where heroes stand: placing, removing and moving them, and the queries about it.
public sealed partial class BattleComponent
{
    IEnumerable<BattleSceneData> Scenes => MyScene?.SceneDict.Values ?? Enumerable.Empty<BattleSceneData>();

    /// <summary>
    /// Sorting fixes which slot is found first, whatever order the dictionary keeps its keys in.
    /// </summary>
    static IEnumerable<HeroLayoutPositionType> SlotsOf(BattleSceneData scene) => scene.HeroLayoutDict.Keys.Order();

    static HeroLayoutPositionType? SlotOf(BattleSceneData scene, int heroId)
    {
        foreach (var slot in SlotsOf(scene))
            if (scene.HeroLayoutDict[slot] == heroId) return slot;
        return null;
    }

    public bool HasHeroInBattleScene(int heroId) => Scenes.Any(s => SlotOf(s, heroId) is not null);

    /// <summary>
    /// Unlike the overload above, this throws when the records are not loaded or the index has no
    /// scene.
    /// </summary>
    public bool HasHeroInBattleScene(int heroId, int battleSceneIndex) => SlotOf(MyScene!.SceneDict[battleSceneIndex], heroId) is not null;

    public bool HasHerosInBattleScene(int battleSceneIndex) =>
        this[battleSceneIndex] is { } scene && scene.HeroLayoutDict.Values.Any(id => id is not null);

    /// <summary>
    /// Null means that no scene holds the hero, which callers must tell apart from Idle.
    /// </summary>
    public BattleStatusType? GetHeroStatusInBattleScene(int heroId) =>
        Scenes.FirstOrDefault(s => SlotOf(s, heroId) is not null)?.Status;

    public int? GetBattleSceneIndexByHeroId(int heroId) =>
        Scenes.FirstOrDefault(s => SlotOf(s, heroId) is not null)?.SceneIndex;

    /// <summary>Empties every slot holding the hero in the scenes that have no run under way.</summary>
    void RemoveFromIdleScenes(int heroId)
    {
        foreach (var scene in Scenes)
        {
            // A run that is going on, or that has ended and waits for its claim, keeps its party.
            if (scene.Status != BattleStatusType.Idle) continue;
            foreach (var slot in SlotsOf(scene).ToList())
                if (scene.HeroLayoutDict[slot] == heroId) scene.HeroLayoutDict[slot] = null;
        }
    }

    void OnRequestAddHero(object? sender, EventMessage e)
    {
        if (e is not RequestAddHeroToBattleSceneEventArgs args) return;
        var (heroId, index, position) = (args.HeroId, args.BattleSceneIndex, args.Position);
        // A hero found in a scene that is not Idle cannot be reassigned; the request is dropped
        // without an event.
        if (GetHeroStatusInBattleScene(heroId) is { } status && status != BattleStatusType.Idle) return;
        // This must come before the assignment, or it would clear the slot just filled when the
        // target scene is Idle.
        RemoveFromIdleScenes(heroId);
        MyScene!.SceneDict[index].HeroLayoutDict[position] = heroId;
        Hub.Raise(this, AddHeroToBattleSceneSuccessEventArgs.Create(null, heroId, index));
        RequestSave();
    }

    void OnRemoveHero(object? sender, EventMessage e)
    {
        if (e is not RemoveHeroFromBattleSceneEventArgs args) return;
        var (heroId, index) = (args.HeroId, args.BattleSceneIndex);
        var scene = MyScene!.SceneDict[index];
        foreach (var slot in SlotsOf(scene).ToList())
        {
            if (scene.HeroLayoutDict[slot] != heroId) continue;
            scene.HeroLayoutDict[slot] = null;
            Hub.Raise(this, RemoveHeroFromBattleSceneSuccessEventArgs.Create(null, index, heroId));
        }
        // The save is requested even if no slot held the hero; the success event is raised for
        // each slot emptied.
        RequestSave();
    }

    void OnRequestMoveHero(object? sender, EventMessage e)
    {
        if (e is not RequestMoveHeroLayoutInBattleSceneEventArgs args) return;
        var (index, heroId, target) = (args.BattleSceneIndex, args.MoveHeroId, args.TargetLayout);
        var scene = MyScene!.SceneDict[index];
        // Within one scene the move is a swap: with 7 on Left and 9 on Up, moving 7 to Up leaves 9
        // on Left. An empty target leaves the old slot empty.
        if (SlotOf(scene, heroId) is { } from) scene.HeroLayoutDict[from] = scene.HeroLayoutDict.GetValueOrDefault(target);
        else RemoveFromIdleScenes(heroId);
        scene.HeroLayoutDict[target] = heroId;
        Hub.Raise(this, MoveHeroInBattleSceneSuccessEventArgs.Create(null, index, heroId, target));
        RequestSave();
    }

    void OnRequestSelectScene(object? sender, EventMessage e)
    {
        if (e is not RequestSelectBattleSceneEventArgs args) return;
        var index = args.BattleSceneIndex;
        if (!IsDeblocked(index) || index == FocusId) return;
        var old = FocusId;
        // Set before the events, so that their handlers already read the new focus. No save is
        // requested here; the next one stores it.
        FocusId = index;
        Hub.Raise(this, BattleSceneFocusChangedEventArgs.Create(null, old, index));
        Hub.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
    }

    void OnRequestChangeAutoBattle(object? sender, EventMessage e)
    {
        if (e is not RequestChangeAutoBattleEventArgs args || this[args.BattleSceneIndex] is not { } scene) return;
        scene.AutoBattle = args.On;
        Hub.Raise(this, AutoBattleStatusChangedEventArgs.Create(null, args.BattleSceneIndex));
    }
}
