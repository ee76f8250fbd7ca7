namespace Engine;

/// <summary>
/// A figure as loaded from its file: bones, slots, skins and animations. Immutable and shared by every graphic
/// that shows it; each graphic keeps its own pose and animation state.
/// </summary>
public sealed class SkeletonData
{
    readonly Dictionary<string, AnimationData> m_animations;
    readonly Dictionary<string, SkinData> m_skins;
    readonly Dictionary<(string, string), float> m_mixes;

    internal SkeletonData(string name, string assetPath, BoneData[] bones, SlotData[] slots, SkinData defaultSkin,
        SkinData[] skins, AnimationData[] animations, float defaultMix, Dictionary<(string, string), float> mixes)
    {
        Name = name;
        AssetPath = assetPath;
        Bones = bones;
        Slots = slots;
        DefaultSkin = defaultSkin;
        Skins = skins;
        Animations = animations;
        DefaultMix = defaultMix;
        m_mixes = mixes;
        m_animations = animations.ToDictionary(static a => a.Name);
        m_skins = skins.ToDictionary(static s => s.Name);
    }

    public string Name { get; }

    SkiaSharp.SKRect? m_bounds;

    /// <summary>Figure-space area (y down) that the rest pose of every skin covers.</summary>
    public SkiaSharp.SKRect Bounds => m_bounds ??= SkeletonBounds.Of(this);

    /// <summary>Where the figure was loaded from; picture paths in it are relative to this file's folder.</summary>
    public string AssetPath { get; }

    /// <summary>Bones with every parent before its children.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in setup draw order.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The attachments that every skin falls back to.</summary>
    public SkinData DefaultSkin { get; }

    /// <summary>The named skins, the default one first.</summary>
    public IReadOnlyList<SkinData> Skins { get; }

    /// <summary>Animations in file order.</summary>
    public IReadOnlyList<AnimationData> Animations { get; }

    /// <summary>Cross-fade seconds between animations the file names no pair for.</summary>
    public float DefaultMix { get; }

    public AnimationData? FindAnimation(string? name) => name is null ? null : m_animations.GetValueOrDefault(name);

    public SkinData? FindSkin(string? name) => name is null ? null : m_skins.GetValueOrDefault(name);

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    /// <summary>Cross-fade seconds from one animation to another.</summary>
    public float GetMix(string from, string to) => m_mixes.TryGetValue((from, to), out var m) ? m : DefaultMix;

    /// <summary>Loads a figure file; the path is used both to open it and to resolve its pictures.</summary>
    public static SkeletonData Load(string filePath, string? assetPath = null)
    {
        string text;
        try { text = File.ReadAllText(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SkeletonException($"Skeleton file {filePath} cannot be read: {e.Message}", e);
        }
        return SkeletonJson.Parse(text, (assetPath ?? filePath).Replace('\\', '/'));
    }

    public override string ToString() => Name;
}
