namespace GameCore;

public sealed partial class BattleUIForm
{
    /// <summary>A bar belongs to one hero of the scene that is focused while the bars are built.</summary>
    partial void BindHeroBar(HeroControllerItem bar, int heroId, HeroLayoutPositionType slot)
    {
        if (CurrentBattleController is { } run) bar.SetData(this, run, MyGameEntry.MyBattle?.FocusId ?? run.BattleSceneIndex, heroId, slot);
    }
}
