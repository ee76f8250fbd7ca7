/*
 * Holds the sample pictures as complete SVG documents, built once when the class is first used.
 * Each picture passes its size and its shapes to Svg, which wraps them in a root element and puts
 * the shared gradients in front. Shapes paint in the order they are written, so outlines and
 * bodies come before the highlights and fittings that lie on them.
 */
namespace Engine;

/// <summary>Small pictures for the widget sheet, drawn in the house style (ink outline, two-stop fills).</summary>
internal static class GalleryArt
{
    /// <summary>
    /// Shapes refer to these gradients by id, as in url(#gold), so renaming one means changing its
    /// users too. The end points are fractions of the painted shape's bounding box: "gold" runs
    /// from top to bottom, "steel" from corner to corner. A perfectly level or upright line has a
    /// box without area and cannot take such a gradient, so straps like the boot's use plain
    /// colours.
    /// </summary>
    const string Defs = """
        <defs>
          <linearGradient id="gold" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe08a"/><stop offset="1" stop-color="#f0a020"/></linearGradient>
          <linearGradient id="steel" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#f4f6fb"/><stop offset="1" stop-color="#9aa3b8"/></linearGradient>
          <linearGradient id="blue" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7fb4ff"/><stop offset="1" stop-color="#3c55c8"/></linearGradient>
          <linearGradient id="red" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ff7a86"/><stop offset="1" stop-color="#c92b3d"/></linearGradient>
          <linearGradient id="leather" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#c07a3e"/><stop offset="1" stop-color="#7a4520"/></linearGradient>
          <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5b6fb3"/><stop offset="1" stop-color="#c9d6ef"/></linearGradient>
        </defs>
        """;

    /// <summary>
    /// The view box equals the pixel size, so a body is written in units of one pixel from the top
    /// left corner. The body goes in as it is, without escaping, and has to be well-formed XML.
    /// </summary>
    static string Svg(int w, int h, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{Defs}{body}</svg>""";

    /// <summary>
    /// The outline is centred on the edge, so radius 28 with a stroke of 4 reaches 30 from the
    /// centre and leaves 2 units free on each side of the 64.
    /// </summary>
    public static readonly string Coin = Svg(64, 64, """
        <circle cx="32" cy="32" r="28" fill="url(#gold)" stroke="#221a2e" stroke-width="4"/>
        <circle cx="32" cy="32" r="18" fill="none" stroke="#c07a10" stroke-width="3"/>
        <path d="M20 22 Q26 14 36 16" fill="none" stroke="#fff6cf" stroke-width="4" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The facet lines go over the body and meet at (32, 24); at 0.8 opacity some of the blue shows
    /// through them.
    /// </summary>
    public static readonly string Gem = Svg(64, 64, """
        <path d="M14 24 L24 10 H40 L50 24 L32 56 Z" fill="url(#blue)" stroke="#221a2e" stroke-width="4" stroke-linejoin="round"/>
        <path d="M14 24 H50 M24 10 L32 24 L40 10 M32 24 L32 56" fill="none" stroke="#dff0ff" stroke-width="2" opacity="0.8"/>
        """);

    /// <summary>
    /// Guard and grip are strokes laid twice along the same path, a wide ink one and a narrower
    /// coloured one on top. The guard's 10 under 5 leaves a rim of 2.5 on either side, the grip's 9
    /// under 4.5 one of 2.25. Both strokes of a pair must keep the same path.
    /// </summary>
    public static readonly string Sword = Svg(64, 64, """
        <path d="M46 6 L58 6 L58 18 L26 50 L14 38 Z" fill="url(#steel)" stroke="#221a2e" stroke-width="4" stroke-linejoin="round"/>
        <path d="M50 12 L22 40" stroke="#ffffff" stroke-width="2.5" stroke-linecap="round"/>
        <path d="M10 34 L30 54" stroke="#221a2e" stroke-width="10" stroke-linecap="round"/>
        <path d="M10 34 L30 54" stroke="url(#gold)" stroke-width="5" stroke-linecap="round"/>
        <path d="M18 46 L8 56" stroke="#221a2e" stroke-width="9" stroke-linecap="round"/>
        <path d="M18 46 L8 56" stroke="url(#leather)" stroke-width="4.5" stroke-linecap="round"/>
        """);

    /// <summary>
    /// The gold line repeats the outer shape about 6 units further in, from 4 to 10 at the top and
    /// from 60 to 54 at the tip. The star is mirrored about x = 32, the shield's middle.
    /// </summary>
    public static readonly string Shield = Svg(64, 64, """
        <path d="M32 4 L56 12 V30 C56 46 44 56 32 60 C20 56 8 46 8 30 V12 Z" fill="url(#blue)" stroke="#221a2e" stroke-width="4" stroke-linejoin="round"/>
        <path d="M32 10 L50 16 V30 C50 42 42 50 32 54 C22 50 14 42 14 30 V16 Z" fill="none" stroke="url(#gold)" stroke-width="3.5"/>
        <path d="M32 20 L35 29 L44 29 L37 35 L40 44 L32 38 L24 44 L27 35 L20 29 L29 29 Z" fill="#ffffff" stroke="#221a2e" stroke-width="2" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// The stone comes last so that its tip, at y = 28, covers the top of the band. The band's ink
    /// spans radii 11.5 to 22.5, which puts its lowest point at 62.5, just inside the picture.
    /// </summary>
    public static readonly string Ring = Svg(64, 64, """
        <circle cx="32" cy="40" r="17" fill="none" stroke="#221a2e" stroke-width="11"/>
        <circle cx="32" cy="40" r="17" fill="none" stroke="url(#gold)" stroke-width="6"/>
        <path d="M22 18 L27 10 H37 L42 18 L32 28 Z" fill="url(#red)" stroke="#221a2e" stroke-width="3.5" stroke-linejoin="round"/>
        """);

    /// <summary>
    /// The cuff runs from x = 16 to 40, 2 units past the shaft on either side, and is drawn after
    /// the leather so that it hides the outline there.
    /// </summary>
    public static readonly string Boot = Svg(64, 64, """
        <path d="M18 6 H38 V38 L54 44 C58 46 58 56 54 58 H14 C12 58 12 56 12 54 L16 38 Z" fill="url(#leather)" stroke="#221a2e" stroke-width="4" stroke-linejoin="round"/>
        <path d="M16 12 H40" stroke="#9aa3b8" stroke-width="7"/><path d="M16 12 H40" stroke="#221a2e" stroke-width="2" opacity="0.4"/>
        """);

    /// <summary>A small snowy landscape, the kind of picture outlined text sits on.</summary>
    public static readonly string Landscape = Svg(320, 120, """
        <rect width="320" height="120" fill="url(#sky)"/>
        <path d="M0 84 L50 40 L90 74 L140 28 L200 80 L250 46 L320 86 V120 H0 Z" fill="#8797c9" opacity="0.8"/>
        <path d="M140 28 L155 42 L140 40 L128 40 Z M50 40 L62 52 L48 50 L40 49 Z" fill="#ffffff"/>
        <path d="M0 100 Q80 86 160 98 T320 96 V120 H0 Z" fill="#eef3fb"/>
        """);

    /// <summary>A square tile for tiled images.</summary>
    public static readonly string Tile = Svg(36, 36, """
        <rect x="2" y="2" width="32" height="32" rx="8" fill="#39406a" stroke="#c9a04e" stroke-width="3"/>
        <circle cx="18" cy="18" r="5" fill="#58c26a" stroke="#221a2e" stroke-width="2"/>
        """);

    /// <summary>A brass frame whose corners keep their shape when sliced.</summary>
    public static readonly string Frame = Svg(48, 48, """
        <rect x="2" y="2" width="44" height="44" rx="12" fill="#282d4f" stroke="#221a2e" stroke-width="4"/>
        <rect x="6" y="6" width="36" height="36" rx="9" fill="none" stroke="#f3d58a" stroke-width="3"/>
        <circle cx="12" cy="12" r="3" fill="#ffa630"/><circle cx="36" cy="12" r="3" fill="#ffa630"/>
        <circle cx="12" cy="36" r="3" fill="#ffa630"/><circle cx="36" cy="36" r="3" fill="#ffa630"/>
        """);
}
