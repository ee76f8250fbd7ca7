using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Tools;

public sealed class CaptureToolTests
{
    [Fact]
    public void Each_J_writes_the_next_numbered_picture_at_the_fixed_size()
    {
        CameraCapture? capture = null;
        using var game = new HeadlessGame(rt =>
        {
            var root = new UiRoot(rt, 360, 720);
            var o = new SceneObject("Capture");
            o.SetParent(root.Object, false);
            capture = o.AddBehaviour<CameraCapture>();
            capture.captureSize = CaptureSize.FixedSize;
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
        Assert.Equal(["1.png", "2.png", "3.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        var picture = Picture.Decode(File.ReadAllBytes(Path.Combine(folder, "2.png")))!;
        Assert.Equal((128, 72), (picture.Width, picture.Height));
    }

    [Fact]
    public void The_relay_calls_only_the_callbacks_that_are_set()
    {
        var o = new SceneObject("Relay");
        var relay = o.AddBehaviour<ColliderListener>();
        var calls = new List<string>();
        relay.UserData = "mine";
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
