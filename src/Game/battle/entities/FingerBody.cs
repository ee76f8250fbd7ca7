using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// What the finger marker of an endless lane strikes: a trigger box over an enemy's figure, standing on its feet.
/// The marker carries <see cref="Tag"/>; the enemy takes finger damage when the marker enters its box.
/// </summary>
public static class FingerBody
{
    public const string Tag = "Player";

    /// <summary>Layout units: about the figure of an ordinary enemy.</summary>
    static readonly Vector2 Size = new(140, 200);

    public static void Attach(SceneObject enemy)
    {
        var body = enemy.AddBehaviour(new BoxCollider2D { Size = Size });
        body.Offset = new Vector2(0, Size.Y / 2);
    }

    /// <summary>Marks the finger marker and gives it a round body of the given radius.</summary>
    public static void AttachMarker(SceneObject marker, float radius)
    {
        marker.Tag = Tag;
        marker.AddBehaviour(new CircleCollider2D { Radius = radius });
    }

    public static bool IsMarker(Collider2D other) => other.Tag == Tag;
}
