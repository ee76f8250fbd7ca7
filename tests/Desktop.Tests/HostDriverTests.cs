/*
 * Runs the desktop host in the test process with a driver that is called back after each frame and
 * changes the host at fixed frame numbers. The driver keeps tallies in its fields, and the test
 * asserts on them once DesktopApp.Run has returned. The run ends only because the driver closes
 * the host, so each path through its switch must lead to a Close.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Desktop.Tests;

[Collection(OnTheDisplay.Name)]
public class HostDriverTests
{
    /// <summary>A game that changes every frame and counts its drawings.</summary>
    sealed class CountingView : IGameView
    {
        public int Drawn;
        public void Draw(SKCanvas canvas, int width, int height) { Drawn++; canvas.Clear(SKColors.Navy); }
        public void Resize(int width, int height) { }
        public SceneObject? Pick(Vector2 windowPixel) => null;
        public Vector2 WorldToWindow(Vector2 world) => world;
        /// <summary>
        /// Reporting a change each time leaves the host no unchanged picture as a reason to skip a
        /// drawing.
        /// </summary>
        public bool Changed => true;
    }

    /// <summary>Steps through the host's powers one frame at a time and notes what each frame did.</summary>
    sealed class Driver(CountingView view) : IHostDriver
    {
        IDesktopHost? m_host;
        int m_frame;
        double m_fixedFrom;
        public int ReferenceDrawn, GameDrawnDuringReference, MinimisedDrawn, MinimisedFrames;
        public double FixedGameSeconds;
        public bool SawMinimised;

        /// <summary>
        /// Has to come before the first Framed, which uses the host without a null check.
        /// </summary>
        public void Opened(IDesktopHost host) => m_host = host;

        public void Framed(double workSeconds, bool drawn)
        {
            var host = m_host!;
            Assert.True(workSeconds >= 0);
            switch (++m_frame)
            {
                case 3:
                    // Starts from minus the drawings so far; frame 8 adds the new total. With 3
                    // drawings at both points, -3 + 3 = 0.
                    GameDrawnDuringReference = -view.Drawn;
                    host.Reference = (canvas, w, h) => { ReferenceDrawn++; canvas.Clear(SKColors.Black); };
                    break;
                case 8:
                    GameDrawnDuringReference += view.Drawn;
                    host.Reference = null;
                    break;
                case 10:
                    host.FixedStep = 0.25;
                    // Read once frame 10 has been counted, so the difference taken at frame 14
                    // spans four steps.
                    m_fixedFrom = host.Runtime.Clock.RealTime;
                    break;
                case 14:
                    FixedGameSeconds = host.Runtime.Clock.RealTime - m_fixedFrom;
                    host.FixedStep = null;
                    host.Minimise();
                    break;
                // Minimising may take some frames to be reported; until then frames match no case
                // and just pass. Five minimised frames are enough to close.
                case > 14 and < 400 when host.Minimized:
                    SawMinimised = true;
                    MinimisedFrames++;
                    if (drawn) MinimisedDrawn++;
                    if (MinimisedFrames == 5) host.Close();
                    break;
                // Gives up if the window did not stay minimised long enough, so the test fails on
                // its assertions instead of running on.
                case 400:
                    host.Close();
                    break;
            }
        }
    }

    [DisplayFact]
    public void A_driver_sees_every_frame_and_steers_the_reference_picture_the_fixed_step_and_the_minimised_window()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(DesktopSettings.FileName), "{ \"size\": \"300x400\" }");
        var view = new CountingView();
        var driver = new Driver(view);
        // The sink is shared by the whole process, so it is put back for the tests that follow.
        var sink = Log.Sink;
        try { Assert.Equal(ExitCode.Ok, DesktopApp.Run(new LaunchOptions { DataDir = data.Path }, _ => view, driver)); }
        finally { Log.Sink = sink; }
        // Frames 4 to 8 drew the reference in place of the game.
        Assert.Equal(5, driver.ReferenceDrawn);
        Assert.Equal(0, driver.GameDrawnDuringReference);
        // Frames 11 to 14 each counted a quarter of a second, however fast they ran.
        Assert.Equal(1.0, driver.FixedGameSeconds, 6);
        Assert.True(driver.SawMinimised, "the window never reported itself minimised");
        Assert.Equal(0, driver.MinimisedDrawn);
    }
}
