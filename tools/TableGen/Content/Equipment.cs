/*
 * Makes the list of equipment pieces and writes the EquipmentType, Equipment and Suit tables from
 * it. BuildEquipment first runs BuildPieces, which fills Pieces and m_suitParts from the kinds,
 * the level lists, the suits and the named pieces; the tables then only read them. A piece's id is
 * computed from its kind, quality and serial, and the serial from the order of creation, so the
 * order of the source lists is part of the data. PieceName adds the name texts while the Equipment
 * rows are written.
 */
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// SuitId is 0 for a piece outside the suits, and Named is set only for pieces that come from
    /// NamedPieces.
    /// </summary>
    public sealed record Piece(Kind Kind, EquipmentQualityType Quality, int Serial, int MiniLevel, int SuitId,
        bool FromShop, bool FromMerge, NamedPiece? Named = null)
    {
        /// <summary>
        /// Packs kind, quality and serial into separate digits: kind 8, quality 4, serial 5 gives
        /// 10000000 + 800000 + 4000 + 5 = 10804005. A serial must stay below 1000, or it would run
        /// into the quality digit and two pieces could share an id.
        /// </summary>
        public int Id => 10000000 + (int)Kind.Type * 100000 + (int)Quality * 1000 + Serial;
    }

    /// <summary>
    /// Id must be the suit's position in Suits counted from 1, because PieceName looks the suit up
    /// as Suits[SuitId - 1]. Effect holds attribute_value pairs parted by slashes.
    /// </summary>
    sealed record SuitDef(int Id, EquipmentQualityType Quality, int MiniLevel, EquipmentType[] Weapons, string Color,
        string Effect, string Hans, string Hant, string En);

    /// <summary>Four suits to collect on the way, then one kill-god suit per hero in hero order.</summary>
    static readonly SuitDef[] Suits =
    [
        new(1, EquipmentQualityType.Epic, 1, Weapons(0), "#6FB7FF", "HpValue_120/Def_0.05",
            "远行者", "遠行者", "Wayfarer"),
        new(2, EquipmentQualityType.Epic, 30, Weapons(1), "#B58CFF", "MpValue_300/MpRecover_20",
            "月夜守望", "月夜守望", "Moonlit Vigil"),
        new(3, EquipmentQualityType.Nonsuch, 50, Weapons(2), "#FF9F43", "PhysicsAttack_180/CritRate_0.05",
            "灰烬獠牙", "灰燼獠牙", "Ashen Fang"),
        new(4, EquipmentQualityType.Nonsuch, 70, Weapons(3), "#FFD166", "FireAttack_260/IceAttack_260",
            "星坠", "星墜", "Starfall"),
        new(5, EquipmentQualityType.KillGod, 60, Weapons(0), "#FF4D4D", "PhysicsAttack_900/HpValue_6000/Def_0.1",
            "碎界", "碎界", "Worldbreaker"),
        new(6, EquipmentQualityType.KillGod, 60, Weapons(1), "#FF4D4D", "ElementAttack_800/MpValue_5000/HpRecover_300",
            "晨曦圣咏", "晨曦聖詠", "Dawnchoir"),
        new(7, EquipmentQualityType.KillGod, 60, Weapons(2), "#FF4D4D", "PhysicsAttack_1000/CritRate_0.08/Puncture_0.1",
            "夜幕", "夜幕", "Nightveil"),
        new(8, EquipmentQualityType.KillGod, 60, Weapons(3), "#FF4D4D", "FireAttack_700/IceAttack_700/MpRecover_300",
            "以太之冠", "以太之冠", "Aethercrown"),
    ];

    /// <summary>Lowest levels of the ordinary pieces of each quality, by serial.</summary>
    static readonly int[][] OrdinaryLevels =
    [
        [1, 1, 10, 30],
        [1, 1, 20, 40],
        [1, 1, 20, 40, 60],
        [1, 1, 1, 1, 1, 10, 20, 30, 40, 50, 60, 70, 1],
        [1, 1, 30, 50, 70, 90],
        [1, 80],
    ];

    /// <summary>
    /// Empty until BuildPieces has run, and only ever appended to, so BuildEquipment is to run once
    /// per Content.
    /// </summary>
    public List<Piece> Pieces { get; } = [];
    /// <summary>
    /// Suit id to the ids of its pieces, in the order of Kinds; it becomes the SuitPartSet column.
    /// </summary>
    readonly Dictionary<int, List<int>> m_suitParts = [];

    void BuildPieces()
    {
        // Within a kind and quality the ordinary pieces take the first serials, then the suits in
        // their own order. A level added to OrdinaryLevels therefore shifts the ids of the suit
        // and named pieces of that quality.
        foreach (var kind in Kinds)
            for (var q = 1; q <= 6; q++)
            {
                var quality = (EquipmentQualityType)q;
                var levels = OrdinaryLevels[q - 1];
                var serial = 0;
                for (var i = 0; i < levels.Length; i++)
                {
                    // The first kill-god piece of a kind comes only from merging, so that merges of any level end.
                    var merged = quality == EquipmentQualityType.KillGod && i == 0;
                    Pieces.Add(new Piece(kind, quality, ++serial, levels[i], 0, !merged, true));
                }
                // Kinds shared by several suits get a piece for each: the shield belongs to
                // kill-god suits 5 and 7, which take serials 3 and 4 after the two ordinary ones.
                foreach (var suit in Suits.Where(s => s.Quality == quality && SuitKinds(s).Contains(kind.Type)))
                {
                    // Suit pieces come from the shop, and from merging too unless they are of
                    // kill-god quality.
                    var piece = new Piece(kind, quality, ++serial, suit.MiniLevel, suit.Id, true,
                        quality != EquipmentQualityType.KillGod);
                    Pieces.Add(piece);
                    (m_suitParts.TryGetValue(suit.Id, out var parts) ? parts : m_suitParts[suit.Id] = []).Add(piece.Id);
                }
            }
        // Named pieces come last so that they leave the other ids alone. The count includes named
        // pieces already added, so two of one kind and quality get successive serials. Comparing
        // kinds works because KindOf returns the very element of Kinds: record equality compares
        // the Main arrays by reference.
        foreach (var n in NamedPieces)
        {
            var kind = KindOf(n.Type);
            var serial = Pieces.Count(p => p.Kind == kind && p.Quality == n.Quality) + 1;
            Pieces.Add(new Piece(kind, n.Quality, serial, n.MiniLevel, 0, n.FromShop, n.FromMerge, n));
        }
    }

    /// <summary>
    /// Two weapon kinds and the six armour kinds, so a full suit has eight pieces.
    /// </summary>
    static IEnumerable<EquipmentType> SuitKinds(SuitDef s) => [.. s.Weapons.Distinct(), .. ArmourKinds];

    void BuildEquipment()
    {
        BuildPieces();
        var types = New("EquipmentType", "Id", "Equipment", "Part", "MainAttributeRatio", "EquipentCount");
        foreach (var kind in Kinds)
        {
            // Serials run from 1 without gaps, so each count is also the highest serial of its
            // kind and quality.
            var counts = Enumerable.Range(1, 6).Select(q => Pieces.Count(p => p.Kind == kind && (int)p.Quality == q));
            types.Row(kind.Type, kind.Part, kind.Ratio, string.Join(',', counts));
        }

        var equipment = New("Equipment", "Id", "DREquipId", "FixedAttributeData", "LabelName", "Name",
            "LabelDescription", "Description", "MainType", "MiniLevel", "IconName", "Quality", "Part", "SuitId",
            "MainAttribute", "CompatibleAnySuit", "OutFromShop", "OutFromMerge", "WeightValue");
        foreach (var p in Pieces)
        {
            // Must be set before the row is written, and is set to null again for pieces without a
            // name of their own.
            Table.EntryOrigin = p.Named is { } n ? Origin.Of(n.File, n.Line) : null;
            var name = PieceName(p);
            var desc = p.SuitId > 0 ? $"SuitDesc_{p.SuitId}" : "";
            var weight = p.Quality switch
            {
                EquipmentQualityType.KillGod => 0.5f,
                EquipmentQualityType.Nonsuch => 0.8f,
                _ => 1f,
            };
            // From 1.25 at quality 1 to 2.5 at quality 6; a quality 4 sword doubles its CritRate
            // of 0.02 to 0.04.
            var fixedScale = 1 + (int)p.Quality * 0.25f;
            equipment.Row(p.Id, ScaleFixed(p.Kind.Fixed, fixedScale), name.Key, name.En, desc, "",
                p.Kind.Type.ToString(), p.MiniLevel, IconName(p), p.Quality,
                p.Kind.Part.ToString(), p.SuitId, string.Join(',', p.Kind.Main), 0, p.FromShop, p.FromMerge, weight);
        }
        // The origin is static, so without this the last piece's value would stay set for the
        // tables that follow.
        Table.EntryOrigin = null;

        var suits = New("Suit", "Id", "SuitID", "SuitNameLabel", "SuitName", "Color", "OutLineColor", "SuitEffect",
            "SuitPartSet");
        foreach (var s in Suits)
        {
            var key = Texts.Add($"Suit_{s.Id}", s.Hans, s.Hant, s.En);
            Texts.Add($"SuitDesc_{s.Id}", $"{s.Hans}套装的一件，集齐全套可激活套装属性。",
                $"{s.Hant}套裝的一件，集齊全套可激活套裝屬性。", $"Part of the {s.En} set. Wear the whole set to wake its bonus.");
            // The lookup throws if a suit received no piece, as with a quality outside 1 to 6.
            suits.Row(s.Id, key, s.En, s.Color, "#1A1A1A", s.Effect, string.Join('_', m_suitParts[s.Id]));
        }

        BuildQualities();
        BuildProcessing();
    }

    /// <summary>A piece's picture: a named piece's own choice, else the five of its kind and quality in turn.</summary>
    static string IconName(Piece p) => $"{p.Kind.Atlas}_{p.Kind.Type}_{(int)p.Quality}_{p.Named?.Icon ?? (p.Serial - 1) % 5 + 1}";

    (string Key, string En) PieceName(Piece p)
    {
        var key = $"Equip_{p.Id}";
        var kind = p.Kind;
        if (p.Named is { } named)
        {
            Texts.Add(key, named.Hans, named.Hant, named.En);
            return (key, named.En);
        }
        if (p.SuitId > 0)
        {
            var s = Suits[p.SuitId - 1];
            Texts.Add(key, s.Hans + kind.ZhHans, s.Hant + kind.ZhHant, $"{s.En} {kind.En}");
            return (key, $"{s.En} {kind.En}");
        }
        var words = QualityWords[(int)p.Quality - 1];
        // The remainder keeps the index in range if a quality gets more levels than words; at
        // present the counts match, so ordinary pieces of one kind and quality have different
        // names.
        var w = words[(p.Serial - 1) % words.Length];
        Texts.Add(key, w.Hans + kind.ZhHans, w.Hant + kind.ZhHant, $"{w.En} {kind.En}");
        return (key, $"{w.En} {kind.En}");
    }

    /// <summary>
    /// Handles one name,value pair; anything after a second comma would be dropped. The invariant
    /// culture keeps 0.02 readable on machines that write decimals with a comma.
    /// </summary>
    static string ScaleFixed(string pairs, float scale)
    {
        var p = pairs.Split(',');
        return $"{p[0]},{Table.Num(float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture) * scale)}";
    }
}
