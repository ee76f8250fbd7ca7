using Engine;

namespace Engine.Tests.Skeleton;

/// <summary>A tiny figure: one arm that swings, a one-shot strike with a hit, and a short loop with a step.</summary>
static class Fixture
{
    public const string Json = """
    {
      "name": "Tiny",
      "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "y": -10 } ],
      "slots": [
        { "name": "body", "bone": "root", "circle": [0, -10, 8] },
        { "name": "arm", "bone": "arm", "rect": [0, -2, 20, 4], "fill": "white" }
      ],
      "skins": { "red": { "arm": { "rect": [0, -2, 20, 4], "fill": "#ff0000" } } },
      "animations": {
        "strike": { "bones": { "arm": { "rotate": [[0, 0], [0.4, 90], [1.0, 30]] } }, "events": [[0.4, "Hit"]],
                    "drawOrder": [[0.5, ["body"]], [0.9, []]] },
        "step": { "duration": 0.5, "bones": { "arm": { "rotate": [[0, 0], [0.5, -40]] } }, "events": [[0, "Lift"], [0.25, "Step"]] },
        "rest": { "bones": { "arm": { "translate": [[0, 10, 0]] } } }
      }
    }
    """;

    public static readonly SkeletonData Data = SkeletonJson.Parse(Json, "Assets/GameMain/Skeletons/Tiny.json");

    /// <summary>Records every notice as text, in delivery order.</summary>
    public static List<string> Record(AnimationState state)
    {
        var log = new List<string>();
        state.Start += e => log.Add("start " + e.Name);
        state.Interrupt += e => log.Add("interrupt " + e.Name);
        state.End += e => log.Add("end " + e.Name);
        state.Complete += e => log.Add("complete " + e.Name);
        state.Event += (e, ev) => log.Add(ev.Name);
        return log;
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public static void Run(AnimationState state, double seconds, double frame)
    {
        for (double t = 0; t < seconds - 1e-9; t += frame) state.Update((float)Math.Min(frame, seconds - t));
    }
}
