/*
 * Parses an XML dictionary for the localiser; ProcedurePreload installs it as the parser before it
 * reads the dictionary. True means that all entries for the current language went in, and false
 * that the parse stopped.
 */
using System.Xml;
using Engine;
using Framework;

namespace GameCore;

/// <summary>Reads the current language's entries of a dictionary document into the localiser.</summary>
public static class XmlLocalizationHelper
{
    public static bool ParseData(Localizer localizer, string text)
    {
        try
        {
            var language = localizer.Language.ToString();
            // With no resolver and DTDs prohibited, nothing outside the text is fetched, and a
            // document with a DOCTYPE ends in the catch below.
            var doc = new XmlDocument { XmlResolver = null };
            using (var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit }))
                doc.Load(reader);
            var root = doc.SelectSingleNode("Dictionaries") ?? throw new XmlException("No root 'Dictionaries'.");
            foreach (XmlNode dictionary in root.ChildNodes)
            {
                // Skips other languages as well as comments, whose Attributes is null. Several
                // blocks for the same language are all read.
                if (dictionary.Name != "Dictionary" || dictionary.Attributes?["Language"]?.Value != language) continue;
                foreach (XmlNode s in dictionary.ChildNodes)
                {
                    if (s.Name != "String") continue;
                    var key = s.Attributes?["Key"]?.Value ?? throw new XmlException("A string has no key.");
                    var value = s.Attributes?["Value"]?.Value ?? throw new XmlException($"String '{key}' has no value.");
                    // One refused key fails the whole parse, yet the entries added before it stay
                    // in the localiser.
                    if (key.Length == 0 || !localizer.AddRawString(key, value))
                    {
                        Log.Warning($"Can not add raw string with key '{key}' which may be invalid or duplicate.");
                        return false;
                    }
                }
            }
            return true;
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException)
        {
            Log.Warning($"Can not parse dictionary data with exception '{e.Message}'.");
            return false;
        }
    }
}
