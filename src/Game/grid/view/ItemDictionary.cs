using Framework;

namespace GameCore;

/// <summary>Reads the item screens' dictionary "Items" right after the game's "Default" dictionary of the same language.</summary>
static class ItemDictionary
{
    public const string Name = "Items";

    public static void Follow()
    {
        ItemOwner.On<LoadDictionarySuccessEventArgs>(LoadDictionarySuccessEventArgs.EventId, e =>
        {
            if (MyGameEntry.Localization is not { } loc || e.DictionaryAssetName is not { } asset) return;
            var language = loc.Language.ToString();
            if (asset != AssetUtility.GetDictionaryAsset(language, "Default", false)) return;
            loc.ReadData(AssetUtility.GetDictionaryAsset(language, Name, false), 0, null);
        });
    }
}
