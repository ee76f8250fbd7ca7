/*
 * Draws the contact sheets of the figures. FigureFiles gathers candidate paths relative to the
 * content root, and WriteFigures loads each one, saves a PNG for it and keeps the data for a last
 * sheet, all.png, where the figures stand side by side. Figure sets a grid of skins above the
 * animation strips and hands each strip to Strip. All positions are sheet pixels counted from the
 * top-left corner, so the heights worked out in Figure must agree with what Strip draws.
 */
using System.Globalization;
using Engine;

namespace Tool;

static partial class ArtGallery
{
    /// <summary>Second names the figures offer for the tables; their moves are already shown under the first name.</summary>
    static readonly HashSet<string> AliasNames = ["Stand_1", "idle_01", "Walk_1", "walk", "Dead_1", "death", "Attack_1"];

    /// <summary>
    /// Strip divides by Frames - 1, so this has to stay at 2 or more.
    /// </summary>
    const int Frames = 8;
    const float FrameW = 150, FrameH = 170, SkinW = 190, SkinH = 220, NameW = 130, TimelineH = 30;

    /// <summary>
    /// The Skeletons folder must exist, as Directory.GetFiles throws without it; the further figure
    /// folders may be missing and are then passed over.
    /// </summary>
    static IEnumerable<string> FigureFiles(string root)
    {
        var skeletons = Path.Combine(root, "Assets", "GameMain", "Skeletons");
        var files = Directory.GetFiles(skeletons, "*" + GameAssets.FigureEnding, SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(skeletons, "*.json", SearchOption.AllDirectories));
        foreach (var folder in GameAssets.FigureFolders.Skip(1))
        {
            var full = Path.Combine(root, folder);
            if (Directory.Exists(full)) files = files.Concat(Directory.GetFiles(full, "*.json", SearchOption.AllDirectories));
        }
        // Forward slashes let the folder tests in WriteFigures match on Windows too, and the
        // ordinal sort keeps the order of figures in all.png independent of the file system.
        return files.Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal);
    }

    static void WriteFigures(string dir, GameAssets assets, ISpriteSource sprites, IEnumerable<string> files)
    {
        Directory.CreateDirectory(dir);
        var all = new List<SkeletonData>();
        foreach (var file in files)
        {
            SkeletonData? data;
            // A SkeletonException costs one figure only: its message goes to standard error and
            // the loop goes on. Other exceptions end the run.
            try { data = assets.LoadFigure(file); }
            catch (SkeletonException e) { Console.Error.WriteLine(e.Message); continue; }
            if (data is null) continue;
            // The hero test comes first because a path may hold both folders: one under
            // Skeletons/Heroes counts as a hero, not a monster.
            var group = file.Contains("/Heroes/", StringComparison.Ordinal) ? "hero" : file.Contains("/Skeletons/", StringComparison.Ordinal) ? "monster" : "art";
            Figure(data, sprites).Save(Path.Combine(dir, $"{group}-{data.Name}.png"));
            all.Add(data);
        }
        Overview(all, sprites).Save(Path.Combine(dir, "all.png"));
    }

    /// <summary>Every figure in its rest pose and default look, side by side, so bodies and sizes compare.</summary>
    static ArtSheet Overview(IReadOnlyList<SkeletonData> figures, ISpriteSource sprites)
    {
        const int cols = 12;
        // Rounds up, so 25 figures take (25 + 11) / 12 = 3 rows.
        var rows = (figures.Count + cols - 1) / cols;
        var sheet = new ArtSheet((int)(cols * SkinW + 16), (int)(rows * SkinH + 16));
        for (var i = 0; i < figures.Count; i++)
        {
            float x = 8 + i % cols * SkinW, y = 8 + i / cols * SkinH;
            sheet.Fill(x + 3, y + 3, SkinW - 6, SkinH - 6, ArtSheet.Cell);
            var skin = figures[i].FindSkin("Grade0") is null ? null : "Grade0";
            // FitScale may enlarge up to 2; the cap at 1 keeps small figures small here, so that
            // sizes can be compared. Large ones are still shrunk to their cell.
            sheet.Figure(figures[i], sprites, skin, null, 0, x, y, SkinW, SkinH - 24, Math.Min(1f, ArtSheet.FitScale(figures[i], SkinW, SkinH - 24)));
            sheet.Label(figures[i].Name, x, y + SkinH - 26, SkinW, 22, 14);
        }
        return sheet;
    }

    /// <summary>A row of the figure in every skin, then per animation a strip of frames over its length with its events.</summary>
    static ArtSheet Figure(SkeletonData data, ISpriteSource sprites)
    {
        // Puts "default" first, and adds it even when the data does not list it.
        var skins = data.Skins.Select(s => s.Name).Where(s => s != "default").Prepend("default").Distinct().ToList();
        var animations = data.Animations.Where(a => !AliasNames.Contains(a.Name)).ToList();
        var width = NameW + Frames * FrameW + 16;
        // The width is 130 + 8 * 150 + 16 = 1346, which leaves room for 1330 / 190 = 7 skins in a
        // row; 8 skins take 2 rows, and the strips then start at 48 + 440 + 16 = 504.
        var perRow = (int)((width - 16) / SkinW);
        var skinRows = (skins.Count + perRow - 1) / perRow;
        var rowH = FrameH + TimelineH + 8;
        var strips = 48 + skinRows * SkinH + 16;
        var sheet = new ArtSheet((int)width, (int)(strips + animations.Count * rowH + 8));
        sheet.Label($"{data.Name}: {skins.Count} skins, {animations.Count} animations", 8, 8, width - 16, 32, 22, Theme.TextGold, TextAnchor.MiddleLeft);
        // Strips leave a fifth more room, for leaps, dives and falls.
        var scale = ArtSheet.FitScale(data, FrameW, FrameH) * 0.8f;
        var skinScale = ArtSheet.FitScale(data, SkinW, SkinH - 24);
        for (var i = 0; i < skins.Count; i++)
        {
            float x = 8 + i % perRow * SkinW, y = 48 + i / perRow * SkinH;
            sheet.Fill(x + 3, y, SkinW - 6, SkinH, ArtSheet.Cell);
            sheet.Figure(data, sprites, skins[i] == "default" ? null : skins[i], null, 0, x, y, SkinW, SkinH - 24, skinScale);
            sheet.Label(skins[i], x, y + SkinH - 24, SkinW, 22, 14);
        }
        var skin = data.FindSkin("Grade0") is null ? null : "Grade0";
        for (var a = 0; a < animations.Count; a++)
            Strip(sheet, data, sprites, skin, animations[a], strips + a * rowH, scale);
        return sheet;
    }

    static void Strip(ArtSheet sheet, SkeletonData data, ISpriteSource sprites, string? skin, AnimationData animation, float y, float scale)
    {
        var duration = animation.Duration;
        sheet.Label(animation.Name, 8, y + FrameH / 2 - 24, NameW - 8, 24, 16, Theme.TextGold, TextAnchor.MiddleLeft);
        sheet.Label(Seconds(duration), 8, y + FrameH / 2, NameW - 8, 20, 13, null, TextAnchor.MiddleLeft);
        // Below zero, so that an event at time 0 passes the strict comparison and shows on the
        // first frame.
        float previous = -1;
        for (var i = 0; i < Frames; i++)
        {
            // Spreads the frames from the start to the very end: a duration of 1.4 gives 0, 0.2,
            // 0.4 and so on up to 1.4.
            var t = duration * i / (Frames - 1);
            // An event belongs to the first frame at or after its time, so none is shown twice:
            // with frames at 0.4 and 0.6, an event at 0.5 is marked on the one at 0.6.
            var fired = animation.Events.Where(e => e.Time > previous && e.Time <= t).Select(e => e.Name).ToList();
            previous = t;
            float x = 8 + NameW + i * FrameW;
            sheet.Fill(x + 2, y, FrameW - 4, FrameH, ArtSheet.Cell);
            if (fired.Count > 0) sheet.Fill(x + 2, y, FrameW - 4, 4, ArtSheet.Marker);
            sheet.Figure(data, sprites, skin, animation.Name, t, x, y + 16, FrameW, FrameH - 16, scale);
            sheet.Label(Seconds(t), x + 4, y + 4, FrameW - 8, 16, 12, null, TextAnchor.UpperLeft);
            if (fired.Count > 0) sheet.Label(string.Join(' ', fired), x + 4, y + 4, FrameW - 8, 16, 12, ArtSheet.Marker, TextAnchor.UpperRight);
        }
        // The timeline under the strip: one tick per event at its time.
        float left = 8 + NameW + FrameW / 2, span = (Frames - 1) * FrameW, bar = y + FrameH + 6;
        sheet.Fill(left, bar, span, 2, Theme.TextMuted);
        foreach (var e in animation.Events)
        {
            // An animation of no length has its ticks at the left end, which avoids a division by
            // zero.
            var ex = left + (duration > 0 ? e.Time / duration : 0) * span;
            sheet.Fill(ex - 1.5f, bar - 5, 3, 12, ArtSheet.Marker);
            sheet.Label($"{e.Name} {Seconds(e.Time)}", ex - 60, bar + 7, 120, 16, 11, ArtSheet.Marker);
        }
    }

    static string Seconds(float t) => t.ToString("0.00", CultureInfo.InvariantCulture) + " s";
}
