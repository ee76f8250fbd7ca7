using Engine;

namespace Framework;

/// <summary>An asset that builds a scene-object tree: forms, entities and pooled items are copies of one.</summary>
public sealed class SceneTemplate(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A new top-level copy, not yet placed in a live scene.</summary>
    public SceneObject Instantiate()
    {
        var o = build();
        o.Name = Name;
        return o;
    }
}

/// <summary>A text or binary asset read from the content folder.</summary>
public sealed class TextAsset(string path, byte[] bytes)
{
    public string Path { get; } = path;
    public byte[] Bytes { get; } = bytes;
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
}
