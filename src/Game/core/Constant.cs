/*
 * Holds the shared keys, priorities and layer numbers, grouped in nested classes, so that the code
 * that writes a value and the code that reads it agree on one literal. All are compile-time
 * constants except the layer ids, which are worked out from LayerIds on first use.
 */
namespace GameCore;

/// <summary>Named literals shared by the start-up procedures and the helpers.</summary>
public static partial class Constant
{
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int EntityAsset = 90;
        public const int EffectAsset = 80;
        public const int FontAsset = 50;
        public const int UIFormAsset = 50;
        public const int SoundAsset = 30;
        public const int UISoundAsset = 30;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
    }

    public static class DataNode
    {
        public const string MainUIFormSortOrder = "MainUIFormSortOrder";
        public const string AddUpConsumePower = "AddUpConsumePower";
    }

    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string TargetableObjectLayerName = "Targetable Object";

        /// <summary>
        /// Each id is the name's index in LayerIds: "Default" 0, "UI" 5, "Targetable Object" 8. The
        /// blank entries hold the places between, so removing one shifts the ids after it, and a
        /// name absent from the list gives -1. LayerIds sits in the outer class, whose initializer
        /// completes before these lookups read it; declared below them in this class it would still
        /// be null and the lookup would throw.
        /// </summary>
        public static readonly int DefaultLayerId = Array.IndexOf(LayerIds, DefaultLayerName);
        public static readonly int UILayerId = Array.IndexOf(LayerIds, UILayerName);
        public static readonly int TargetableObjectLayerId = Array.IndexOf(LayerIds, TargetableObjectLayerName);
    }

    /// <summary>The layer numbers of the scene: a layer's number is its place in this list.</summary>
    public static readonly string[] LayerIds =
        ["Default", "", "", "", "", "UI", "", "", "Targetable Object"];

    public static class ProcedureData
    {
        public const string NextSceneId = "NextSceneId";
        public const string GameMode = "GameMode";
    }

    /// <summary>
    /// These strings are the keys themselves, so changing one makes values stored under the old key
    /// unreachable.
    /// </summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string QualityLevel = "Setting.QualityLevel";

        /// <summary>{0} is the sound group's name.</summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";

        /// <summary>
        /// Takes the group's name at {0} like the key above: "Music" gives "Setting.MusicVolume",
        /// the same key as MusicVolume below. The fixed keys and the two patterns must therefore
        /// keep the same form.
        /// </summary>
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }
}
