using Engine;

namespace Framework.Tests;

public class EntityStageTests
{
    class Mob : EntityHost
    {
        public readonly List<string> Log = new();
        public Action<Mob>? AtShow;
        public object? Data;

        public override void OnInit(object? userData) { base.OnInit(userData); Log.Add("init"); }

        public override void OnShow(object? userData)
        {
            base.OnShow(userData);
            Data = userData;
            Log.Add(Owner.ActiveInHierarchy ? "show(active)" : "show");
            AtShow?.Invoke(this);
        }

        public override void OnHide(bool isShutdown, object? userData) { base.OnHide(isShutdown, userData); Log.Add("hide"); }
    }

    sealed class Boss : Mob;

    [Fact]
    public void Show_comes_after_loading_hide_is_immediate_and_an_instance_is_reused_for_its_class_only()
    {
        using var host = new TestHost();
        var stage = TestHost.Get<EntityStage>();
        host.Assets.RegisterAsset("Hero", () => new SceneTemplate("Hero", () => new SceneObject()));
        stage.AddEntityGroup("Hero");
        stage.ShowEntity<Mob>(-1, "Hero", "Hero", userData: "first");
        Assert.True(stage.IsLoadingEntity(-1));
        host.Frame();
        var mob = (Mob)stage.GetEntity(-1)!;
        Assert.Equal(["init", "show(active)"], mob.Log);

        stage.HideEntity(-1);
        Assert.False(stage.HasEntity(-1));
        Assert.Equal("hide", mob.Log[^1]);
        Assert.False(mob.Owner.ActiveSelf);
        Assert.Equal("first", mob.Data);

        // Another class on the same template gets its own instance; the same class reuses, without a second init.
        stage.ShowEntity<Boss>(-2, "Hero", "Hero");
        Assert.True(stage.IsLoadingEntity(-2));
        stage.ShowEntity<Mob>(-3, "Hero", "Hero", userData: "again");
        Assert.Same(mob, stage.GetEntity(-3));
        Assert.Equal(["init", "show(active)", "hide", "show(active)"], mob.Log);
        Assert.Throws<InvalidOperationException>(() => stage.ShowEntity<Mob>(-3, "Hero", "Hero"));
    }

    [Fact]
    public void An_entity_may_hide_itself_inside_its_own_show()
    {
        using var host = new TestHost();
        var stage = TestHost.Get<EntityStage>();
        host.Assets.RegisterAsset("M", () => new SceneTemplate("M", () =>
        {
            var o = new SceneObject();
            o.AddBehaviour(new Mob { AtShow = m => stage.HideEntity(m) });
            return o;
        }));
        stage.AddEntityGroup("G");
        stage.ShowEntity<Mob>(-1, "M", "G");
        host.Frame();
        Assert.False(stage.HasEntity(-1));
        Assert.Equal(0, stage.EntityCount);
    }
}
