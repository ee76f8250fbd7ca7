/*
 * Builds the widget gallery under the fixture's root and checks that it draws without logged
 * errors, stops recording once settled, and shows pointer states. The idle check runs before any
 * pointer input, since hovering and pressing change what is drawn. Both stages also write a PNG
 * for viewing by eye, which the test does not compare with anything.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class GalleryTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_sheet_renders_every_widget_without_errors_and_then_idles()
    {
        Gallery.Build(f.Root.Object);
        f.Frame(2);
        Assert.Equal(0, Log.ErrorCount);
        var picture = f.Root.Renderer.RenderPicture(720, 1440);
        var dir = Environment.GetEnvironmentVariable("GALLERY_OUT") ?? Path.GetTempPath();
        File.WriteAllBytes(Path.Combine(dir, "gallery.png"), picture.EncodePng());
        // Something other than the backdrop is drawn across the sheet.
        var distinct = new HashSet<Color>();
        // Steps of 23 and 37 pixels give 32 columns by 39 rows, 1248 samples of the 720 x 1440
        // picture.
        for (var y = 0; y < picture.Height; y += 37)
            for (var x = 0; x < picture.Width; x += 23)
                distinct.Add(picture.GetPixel(x, y));
        Assert.True(distinct.Count > 50);
        // Pictures shown at another size are made on workers; the frame after they are done draws them once.
        SharpeningWait.Settle();
        f.Frame();
        // Read only after the frame that takes in the finished pictures, so that any recording in
        // the next three frames fails the test.
        var records = f.Root.Renderer.RecordCount;
        f.Frame(3);
        Assert.Equal(records, f.Root.Renderer.RecordCount);

        // The same sheet while the pointer hovers one button, presses another and the field has the keyboard.
        Vector2 At(string name) => Find(f.Root.Object, name)!.Rect.Position;
        var sort = At("Sort");
        f.Move(sort.X, sort.Y);
        var salvage = At("Salvage");
        f.Move(salvage.X, salvage.Y);
        f.Down(salvage.X, salvage.Y);
        f.Frame();
        var confirm = At("Confirm");
        // No release is sent for the press on Salvage, so it must still show Pressed while this
        // other pointer highlights Confirm.
        f.Runtime.Input.Enqueue(new PointerMoved(1, f.Root.ReferenceToWindow(confirm)));
        var input = f.Root.ReferenceToWindow(At("Input") + new Vector2(60, 0));
        f.Runtime.Input.Enqueue(new PointerPressed(2, input, PointerButton.Left));
        f.Runtime.Input.Enqueue(new PointerReleased(2, input, PointerButton.Left));
        f.Frame();
        File.WriteAllBytes(Path.Combine(dir, "gallery-states.png"), f.Root.Renderer.RenderPicture(720, 1440).EncodePng());
        Assert.Equal(SelectionState.Pressed, Find(f.Root.Object, "Salvage")!.GetBehaviour<Button>()!.ShownState);
        Assert.Equal(SelectionState.Highlighted, Find(f.Root.Object, "Confirm")!.GetBehaviour<Button>()!.ShownState);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Searches depth first and returns the first match, the starting object included, or null.
    /// Callers here dereference the result at once, so a renamed widget fails with a null
    /// reference.
    /// </summary>
    static SceneObject? Find(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        foreach (var c in o.Children)
            if (Find(c, name) is { } hit) return hit;
        return null;
    }
}
