using System.Runtime.CompilerServices;
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// A piece with a name of its own, appended after the pieces the loops make. It takes the next number of its kind
    /// and quality, so ordinary pieces are added as named ones too once the loops' pieces have shipped: a number
    /// that moved would point saved pieces at another row. <paramref name="Icon"/> is the picture of its kind and
    /// quality, 1 to 5, in the kind's atlas; the loops' pieces take them in turn. Its fixed attribute and main
    /// attributes are its kind's (<see cref="Kinds"/>).
    /// </summary>
    public sealed record NamedPiece(EquipmentType Type, EquipmentQualityType Quality, int MiniLevel, int Icon,
        string Hans, string Hant, string En, bool FromShop = true, bool FromMerge = true,
        [CallerFilePath] string File = "", [CallerLineNumber] int Line = 0);

    static readonly NamedPiece[] NamedPieces =
    [
    ];
}
