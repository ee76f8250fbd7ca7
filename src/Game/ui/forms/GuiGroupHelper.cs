using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Gives a whole UI group its base sort order (2000 x depth) on the group's own canvas, and makes the game's
/// groups, bottom to top: the seven windows, the main screen, login, pop-ups and feature forms, tips.
/// </summary>
public sealed class GuiGroupHelper : Behaviour
{
    public const int DepthFactor = 2000;

    public static readonly IReadOnlyList<(string Name, int Depth)> Groups =
        [("Window", 0), ("Main", 1), ("Login", 2), ("PopUp", 3), ("Tip", 4)];

    Canvas? m_CachedCanvas;
    int m_Depth;

    public int Depth => m_Depth;

    protected override void OnCreate() => m_CachedCanvas = Owner.GetBehaviour<Canvas>() ?? Owner.AddBehaviour<Canvas>();

    public void SetDepth(int depth)
    {
        m_Depth = depth;
        if (m_CachedCanvas is null) return;
        m_CachedCanvas.OverrideSorting = true;
        m_CachedCanvas.SortingOrder = DepthFactor * depth;
    }

    /// <summary>Adds the game's groups to the stage, each with its helper.</summary>
    public static void AddGroups(FormStage ui)
    {
        foreach (var (name, depth) in Groups)
        {
            if (!ui.AddUIGroup(name, depth)) continue;
            var group = ui.GetUIGroup(name)!;
            var helper = group.Root.AddBehaviour<GuiGroupHelper>();
            helper.SetDepth(depth);
            group.DepthChanged += (_, d) => helper.SetDepth(d);
        }
    }
}
