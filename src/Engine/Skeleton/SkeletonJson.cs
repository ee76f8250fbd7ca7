/*
 * Turns a figure's JSON text into a SkeletonData. Parse opens the document and hands its root to a
 * Reader made for that one call, whose bone and slot lists and palette fill up as it goes. Read
 * works in dependency order: colours and art space, then bones, slots, skins, animations and
 * mixes, since slots look up bones, skins look up slots and mixes look up animation names. Any
 * failure on the way stops the whole read, and Parse rethrows it as a SkeletonException that
 * begins with the asset path.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reads the figure format described in docs/skeleton-format.md.</summary>
public static partial class SkeletonJson
{
    static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Parses a figure. Errors name the place in the file; all are <see cref="SkeletonException"/>.</summary>
    public static SkeletonData Parse(string json, string assetPath)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, s_options); }
        catch (JsonException e) { throw new SkeletonException($"{assetPath}: not valid JSON ({e.Message})", e); }
        // JsonElement values are views into the document, so everything the result keeps must be
        // read out as strings and numbers before it is disposed.
        using (doc)
        {
            try { return new Reader(assetPath).Read(doc.RootElement); }
            catch (Exception e) when (e is not SkeletonException)
            {
                // Puts the asset path before messages from Fail, which lack it, and before those
                // JsonElement throws itself, such as for a value of the wrong kind.
                throw new SkeletonException($"{assetPath}: {e.Message}", e);
            }
        }
    }

    sealed partial class Reader(string assetPath)
    {
        readonly List<BoneData> m_bones = new();
        readonly List<SlotData> m_slots = new();
        /// <summary>
        /// A copy, so a figure's own colours replace defaults of the same name for this read only.
        /// </summary>
        readonly Dictionary<string, Color[]> m_palette = new(Palette.Defaults);
        bool m_figureSpace;
        /// <summary>
        /// The folder has no trailing slash: "art/figures/hero.json" gives "art/figures", and a
        /// path without a slash gives "".
        /// </summary>
        readonly string m_folder = assetPath.Contains('/') ? assetPath[..assetPath.LastIndexOf('/')] : "";

        public SkeletonData Read(JsonElement root)
        {
            if (root.ValueKind != JsonValueKind.Object) throw Fail("the file must hold one object");
            string name = Str(root, "name") ?? System.IO.Path.GetFileNameWithoutExtension(assetPath);
            if (root.TryGetProperty("colors", out var colors))
                foreach (var c in colors.EnumerateObject()) m_palette[c.Name] = Colors(c.Value, "colors." + c.Name);
            var defaultSkin = new SkinData("default");
            m_figureSpace = Str(root, "artSpace") switch
            {
                null or "bone" => false,
                "figure" => true,
                var other => throw Fail($"\"artSpace\" is \"bone\" or \"figure\", not \"{other}\""),
            };
            // At least one bone is needed because a slot that names none hangs on m_bones[0].
            if (!root.TryGetProperty("bones", out var bones) || bones.GetArrayLength() == 0) throw Fail("\"bones\" must list at least one bone");
            foreach (var b in bones.EnumerateArray()) ReadBone(b);
            if (root.TryGetProperty("slots", out var slots))
                foreach (var s in slots.EnumerateArray()) ReadSlot(s, defaultSkin);
            var skins = new List<SkinData> { defaultSkin };
            if (root.TryGetProperty("skins", out var skinsJson))
                foreach (var s in skinsJson.EnumerateObject()) skins.Add(ReadSkin(s, s.Name == "default" ? defaultSkin : null));
            // A "default" entry is read into defaultSkin and so puts the same object in the list
            // twice. The first of each name stays, which keeps the default skin at index 0.
            skins = skins.DistinctBy(static s => s.Name).ToList();
            var animations = new List<AnimationData>();
            if (root.TryGetProperty("animations", out var anims))
                foreach (var a in anims.EnumerateObject()) animations.Add(ReadAnimation(a.Name, a.Value));
            var mixes = new Dictionary<(string, string), float>();
            if (root.TryGetProperty("mixes", out var mixJson))
                foreach (var m in mixJson.EnumerateArray())
                {
                    string from = m[0].GetString()!, to = m[1].GetString()!;
                    if (!animations.Any(a => a.Name == from) || !animations.Any(a => a.Name == to))
                        throw Fail($"mix {from} -> {to} names an animation that does not exist");
                    // The pair is ordered, so a mix from walk to run says nothing of run to walk;
                    // a pair listed again takes the later value.
                    mixes[(from, to)] = m[2].GetSingle();
                }
            return new SkeletonData(name, assetPath, m_bones.ToArray(), m_slots.ToArray(), defaultSkin, skins.ToArray(),
                animations.ToArray(), Num(root, "mix", 0f), mixes);
        }

        void ReadBone(JsonElement b)
        {
            string name = Str(b, "name") ?? throw Fail($"bone {m_bones.Count} has no name");
            if (m_bones.Any(x => x.Name == name)) throw Fail($"bone \"{name}\" is listed twice");
            string? parentName = Str(b, "parent");
            BoneData? parent = null;
            // Only bones already added are searched, so a parent's Index is below its child's, and
            // a bone naming itself or a later one fails. This rules out cycles.
            if (parentName is not null)
                parent = m_bones.FirstOrDefault(x => x.Name == parentName) ?? throw Fail($"bone \"{name}\": parent \"{parentName}\" must be listed before it");
            else if (m_bones.Count > 0) throw Fail($"bone \"{name}\" needs a parent: only the first bone is the root");
            var (sx, sy) = Scale(b);
            m_bones.Add(new BoneData
            {
                Name = name,
                Index = m_bones.Count,
                Parent = parent,
                Length = Num(b, "length", 0f),
                X = Num(b, "x", 0f),
                Y = Num(b, "y", 0f),
                Rotation = Num(b, "rotation", 0f),
                ScaleX = sx,
                ScaleY = sy,
            });
        }

        void ReadSlot(JsonElement s, SkinData defaultSkin)
        {
            string name = Str(s, "name") ?? throw Fail($"slot {m_slots.Count} has no name");
            if (m_slots.Any(x => x.Name == name)) throw Fail($"slot \"{name}\" is listed twice");
            string boneName = Str(s, "bone") ?? m_bones[0].Name;
            var bone = m_bones.FirstOrDefault(x => x.Name == boneName) ?? throw Fail($"slot \"{name}\": no bone \"{boneName}\"");
            bool hasArt = IsAttachment(s);
            // An explicit null leaves the slot empty at the start even when it has art of its own.
            // Without the key, a slot with art shows it under the slot's name, and one without art
            // shows nothing.
            string? attachment = s.TryGetProperty("attachment", out var a) ? a.GetString() : hasArt ? name : null;
            var slot = new SlotData
            {
                Name = name,
                Index = m_slots.Count,
                Bone = bone,
                Attachment = attachment,
                Color = s.TryGetProperty("color", out var c) ? ColorOf(c, $"slot {name} color") : Color.White,
            };
            m_slots.Add(slot);
            // With "attachment": null on a slot "lid", the art is still filed as "lid", so it can
            // be shown later by that name.
            if (hasArt) defaultSkin.Add(slot.Index, attachment ?? name, ReadAttachment(attachment ?? name, s, bone, $"slot {name}"));
        }

        /// <summary>
        /// Fills the skin given in into, or a new one when it is null, so "default" adds to the art
        /// the slots already put there.
        /// </summary>
        SkinData ReadSkin(JsonProperty skinJson, SkinData? into)
        {
            var skin = into ?? new SkinData(skinJson.Name);
            foreach (var entry in skinJson.Value.EnumerateObject())
            {
                var slot = m_slots.FirstOrDefault(x => x.Name == entry.Name) ?? throw Fail($"skin \"{skin.Name}\": no slot \"{entry.Name}\"");
                // A slot's entry is either one attachment, filed under the slot's starting
                // attachment name so that it stands in for that art, or an object of attachments
                // by name.
                if (IsAttachment(entry.Value))
                    skin.Add(slot.Index, slot.Attachment ?? slot.Name, ReadAttachment(slot.Attachment ?? slot.Name, entry.Value, slot.Bone, $"skin {skin.Name}.{slot.Name}"));
                else
                    foreach (var att in entry.Value.EnumerateObject())
                        skin.Add(slot.Index, att.Name, ReadAttachment(att.Name, att.Value, slot.Bone, $"skin {skin.Name}.{slot.Name}.{att.Name}"));
            }
            return skin;
        }

        /// <summary>
        /// A value of another kind counts as absent: a bone whose "name" is 5 is reported as having
        /// no name.
        /// </summary>
        static string? Str(JsonElement e, string key) =>
            e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

        /// <summary>
        /// A number written as a string, such as "5", gives the fallback without an error.
        /// </summary>
        static float Num(JsonElement e, string key, float fallback) =>
            e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

        /// <summary>
        /// A single number scales both axes, so 2 gives (2, 2), while [2, -1] gives (2, -1). An
        /// array of fewer than two throws, and items past the second are ignored.
        /// </summary>
        static (float X, float Y) Scale(JsonElement e)
        {
            if (!e.TryGetProperty("scale", out var s)) return (1f, 1f);
            return s.ValueKind == JsonValueKind.Array ? (s[0].GetSingle(), s[1].GetSingle()) : (s.GetSingle(), s.GetSingle());
        }

        static InvalidOperationException Fail(string message) => new(message);
    }
}
