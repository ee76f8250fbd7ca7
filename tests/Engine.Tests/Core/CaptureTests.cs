/*
 * Requests captures and checks when they are served and how their pixels are addressed. A request
 * waits for the end of the frame's drawing, takes its picture from the renderer, and then resumes
 * the routine that yielded it. With no renderer it must finish with an error, or that routine
 * would never go on.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class CaptureTests : EngineFixture
{
    sealed class TwoColourRenderer : IScreenRenderer
    {
        public (int Width, int Height) ScreenSize => (4, 2);

        /// <summary>The top row red, the bottom row blue, as a window shows it.</summary>
        public Picture RenderPicture(int width, int height)
        {
            var px = new byte[width * height * 4];
            for (var i = 0; i < width * height; i++)
            {
                // Rows are written from the top down, so with a height of 2 the first row is red
                // and the second blue.
                var top = i < width * (height / 2);
                px[i * 4] = top ? (byte)255 : (byte)0;
                px[i * 4 + 2] = top ? (byte)0 : (byte)255;
                px[i * 4 + 3] = 255;
            }
            return new Picture(width, height, px);
        }
    }

    [Fact]
    public void A_capture_is_served_after_the_frames_drawing_with_y_counted_from_the_bottom()
    {
        var order = new List<string>();
        Runtime.Render += () => order.Add("render");
        Runtime.Capture.Renderer = new TwoColourRenderer();
        var a = Object("A");
        CaptureRequest? request = null;
        IEnumerator Shoot()
        {
            request = Runtime.Capture.Request();
            request.Completed += _ => order.Add("captured");
            yield return request;
            order.Add("resumed");
        }
        a.StartRoutine(Shoot());
        Frames(2);
        // Drawing, capture and resumption all fall in the first frame; the second frame only
        // draws.
        Assert.Equal(["render", "captured", "resumed", "render"], order);
        var p = request!.Picture!;
        Assert.Equal((4, 2), (p.Width, p.Height));
        // Pixel (0, 0) is at the bottom left and so is blue, while y = 1 reaches the red row.
        Assert.Equal(new Color(0, 0, 1), p.GetPixel(0, 0));
        Assert.Equal(1f, p.GetPixel(3, 1).R);
        // Byte 2 is the blue channel of the first pixel, which is 255 only if the bottom row comes
        // first.
        Assert.Equal(255, p.GetPixelsBottomUp()[2]);
        Assert.Equal(p.Width, Picture.Decode(p.EncodePng())!.Width);
    }

    [Fact]
    public void Without_a_renderer_a_capture_fails_instead_of_waiting_for_ever()
    {
        var request = Runtime.Capture.Request(100, 100);
        Frames();
        Assert.True(request.IsDone);
        Assert.Null(request.Picture);
        Assert.NotNull(request.Error);
    }
}
