/*
 * Checks two small engine behaviours apart from the game itself: CameraCapture, which writes a
 * numbered picture when J is pressed, and ColliderListener, which passes collider events on to
 * optional callbacks. The capture tests build a minimal headless game around one object, press the
 * key, step frames and decode the files written under the data folder. The relay test needs no
 * running game and calls the event methods directly.
 */
using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Tools;

public sealed class CaptureToolTests
{
    [Fact]
    public void Each_J_writes_the_next_numbered_picture_at_the_fixed_size()
    {
        // Filled in by the set-up callback when the game is built, so the test can reach the
        // behaviour afterwards.
        CameraCapture? capture = null;
        using var game = new HeadlessGame(rt =>
        {
            var root = new UiRoot(rt, 360, 720);
            var o = new SceneObject("Capture");
            o.SetParent(root.Object, false);
            capture = o.AddBehaviour<CameraCapture>();
            capture.captureSize = CaptureSize.FixedSize;
            // Fractional on purpose for the check below: the size is cut down, not rounded, so
            // 128.7 x 72.2 gives 128 x 72.
            capture.pixelSize = new System.Numerics.Vector2(128.7f, 72.2f);
            return new UiGameView(root, rt.Platform);
        }, new HeadlessOptions { Width = 360, Height = 720 });
        game.Step(1);
        Assert.Same(capture, CameraCapture.Instance);
        for (var i = 0; i < 3; i++)
        {
            game.Press(Key.J);
            game.Step(2);
        }
        var folder = Path.Combine(game.Runtime.Platform.DataFolder, "StreamingAssets");
        // The names are sorted because the folder listing promises no order. The comparison also
        // proves that three presses left exactly three files.
        Assert.Equal(["1.png", "2.png", "3.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        var picture = Picture.Decode(File.ReadAllBytes(Path.Combine(folder, "2.png")))!;
        Assert.Equal((128, 72), (picture.Width, picture.Height));
    }

    /// <summary>A view of a fixed size that draws half-transparent red.</summary>
    sealed class FakeView : IScreenRenderer
    {
        /// <summary>
        /// Differs from the 360 x 720 window, so a picture of 50 x 40 can only have taken its size
        /// from this view.
        /// </summary>
        public (int Width, int Height) ScreenSize => (50, 40);

        public Picture RenderPicture(int width, int height)
        {
            var rgba = new byte[width * height * 4];
            // Four bytes make a pixel. Red and alpha are set, while green and blue keep the zero
            // of a new array.
            for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 3]) = (255, 128);
            return new Picture(width, height, rgba);
        }
    }

    /// <summary>
    /// The view draws with alpha 128. ARGB32 keeps it, while RGB24 has no alpha channel, so the
    /// decoded picture is opaque at 255.
    /// </summary>
    [Theory]
    [InlineData(CaptureFormat.ARGB32, 128)]
    [InlineData(CaptureFormat.RGB24, 255)]
    public void The_target_view_is_captured_at_its_own_size_in_the_chosen_format(CaptureFormat format, int alpha)
    {
        CameraCapture? capture = null;
        using var game = new HeadlessGame(rt =>
        {
            var root = new UiRoot(rt, 360, 720);
            var o = new SceneObject("Capture");
            o.SetParent(root.Object, false);
            capture = o.AddBehaviour<CameraCapture>();
            (capture.targetCamera, capture.captureSize, capture.TF) = (new FakeView(), CaptureSize.CameraSize, format);
            return new UiGameView(root, rt.Platform);
        }, new HeadlessOptions { Width = 360, Height = 720 });
        game.Step(1);
        game.Press(Key.J);
        game.Step(1);
        var picture = Picture.Decode(File.ReadAllBytes(Path.Combine(game.Runtime.Platform.DataFolder, "StreamingAssets", "1.png")))!;
        Assert.Equal((50, 40), (picture.Width, picture.Height));
        // GetPixel gives alpha as a fraction: 128 / 255 is about 0.502, and scaling and rounding
        // bring back 128.
        Assert.Equal(alpha, (int)MathF.Round(picture.GetPixel(3, 3).A * 255));
    }

    [Fact]
    public void The_relay_calls_only_the_callbacks_that_are_set()
    {
        var o = new SceneObject("Relay");
        var relay = o.AddBehaviour<ColliderListener>();
        var calls = new List<string>();
        relay.UserData = "mine";
        // Only this callback is set. The four other events below must pass without throwing and
        // leave no entry. The text also shows that the relay hands over itself and its UserData.
        relay.DOnTriggerEnter = (other, self, data) => calls.Add($"enter {other.Owner.Name} {self == relay} {data}");
        var other = new SceneObject("Other").AddBehaviour<BoxCollider2D>();
        relay.OnTriggerEnter(other);
        relay.OnTriggerStay(other);
        relay.OnTriggerExit(other);
        relay.OnCollisionEnter(other);
        relay.OnCollisionExit(other);
        Assert.Equal(["enter Other True mine"], calls);
    }
}
