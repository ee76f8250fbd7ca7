using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// What the bosses, dark heroes, demons and bombs share beyond every fighting enemy: their figure (mirroring,
/// offset, skin, animation listeners) at show, the hero they pick by the slots' hate weights, and their retreats.
/// Each family brings its own battle loop, damage and death.
/// </summary>
public abstract class EnemyFighterEntity : EnemyEntity
{
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (Data is null) return;
        Enemy = null;
        CreateSkeletonAsset();
        var row = MyGameEntry.MyDataTable?.GetMonsterDataRow(TargetValue);
        DataRow = row;
        if (SKG is not null && MyGameEntry.MyBattle?.GetMonsterDataRow(TargetValue) is { } shown
            && MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(shown.AssetPath) is { } asset)
        {
            MySkeleton!.SetData(asset);
            SKG.FlipX = Mirrored(shown);
        }
        FixedAttribute = ShowAttributes(Data.EndlessMap, Data.DarkDoorMap);
        UpdateRuntimeAttributeData();
        InitAttributeData();
        if (MySkeleton is not null)
        {
            MySkeleton.DOnClicked = OnClickedBattleObjectEntityButton;
            if (row is not null) MySkeleton.Owner.Rect.LocalPosition = SkeletonOffset(row);
        }
        OnShowRows();
        PlaceInLane();
        Owner.Rect.LocalRotation = 0;
        if (SKG is { IsValid: true } skg && row is not null && Skin(row) is { Length: > 0 } skin) skg.SetSkin(skin);
        Data.DOnShow?.Invoke(this);
        if (SKG is { IsValid: true } figure) AttachAnimationListeners(figure.AnimationState);
        SetAnimationSpeed(1f);
        PlayAnimation(ShowIdleName(), true);
        PlaceHpBar(Controller?.Mode == BattleModeType.WorldMode);
        UpdateUIData();
        OnShown();
        if (Data.Mode == BattleModeType.DarkDoorMode) StartOrStopDarkDoorBattle(true);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        if (SKG is { IsValid: true } skg) DetachAnimationListeners(skg.AnimationState);
        base.OnHide(isShutdown, userData);
    }

    /// <summary>Whether the figure is drawn mirrored: by the row unless the kind says otherwise.</summary>
    public virtual bool Mirrored(DRMonster row) => row.BattleSceneFlipX;

    protected virtual Vector2 SkeletonOffset(DRMonster row) => Vector2.Zero;

    public virtual string Skin(DRMonster row) => row.SkinName;

    protected virtual string ShowIdleName() => DataRow?.IdleAnimationName ?? "";

    /// <summary>Reads the kind's table rows once the attributes stand.</summary>
    protected virtual void OnShowRows() { }

    /// <summary>The end of the show, before a dark-door walk starts.</summary>
    protected virtual void OnShown() { }

    protected abstract void AttachAnimationListeners(AnimationState state);

    protected abstract void DetachAnimationListeners(AnimationState state);

    /// <summary>A hero drawn by the hate weights of the slots, a slot without a living hero weighing nothing.</summary>
    protected HeroEntity? PickHero(Func<HeroEntity, bool> fighting) =>
        DrawSlot(fighting) is { } slot && Enemy?.GetValueOrDefault(slot) is { } hero && fighting(hero) ? hero : null;

    protected static bool Alive(HeroEntity hero) => !hero.IsDeath && IsPresent(hero);

    public override void OnRetreat()
    {
        base.OnRetreat();
        Enemy = null;
        StartBattle(false);
        Idle();
    }

    /// <summary>Whether a hero of the party still stands; the fight goes on while one does.</summary>
    protected virtual bool StillFighting(HeroEntity hero) => !hero.IsDeath && IsPresent(hero);

    /// <summary>A hero fell: with none standing, the enemy stops and goes idle.</summary>
    protected void StopWhenPartyDown()
    {
        if (Enemy is { } heroes && heroes.Values.Any(StillFighting)) return;
        Enemy = null;
        StartBattle(false);
        Idle();
    }
}
