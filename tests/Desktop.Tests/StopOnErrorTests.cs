/*
 * Makes the desktop host fail on purpose, in drawing and again while the game is torn down, and
 * checks what is left afterwards. Both tests pass Run a function that receives the runtime,
 * prepares the failure and returns a view that throws when drawn. Run must pass the drawing error
 * on to the caller, and the log and data folder are examined after that.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace Desktop.Tests;

[Collection(OnTheDisplay.Name)]
public class StopOnErrorTests
{
    /// <summary>A game whose picture cannot be drawn: the window's loop fails between frames.</summary>
    sealed class BrokenView : IGameView
    {
        public void Draw(SKCanvas canvas, int width, int height) => throw new InvalidOperationException("the picture broke");
        public void Resize(int width, int height) { }
        public SceneObject? Pick(Vector2 windowPixel) => null;
        public Vector2 WorldToWindow(Vector2 world) => world;
        public bool Changed => true;
    }

    [DisplayFact]
    public void A_loop_that_fails_between_frames_tells_the_game_once_while_its_runtime_still_stands()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(DesktopSettings.FileName), "{ \"renderer\": \"raster\", \"size\": \"300x400\" }");
        var told = new List<bool>();
        IGameView Game(Runtime runtime)
        {
            // One entry is added per call, holding whether this runtime was still the current one.
            // The expected list [true] therefore proves both a single call and a runtime not yet
            // taken down.
            runtime.Abandoning += () => told.Add(Runtime.Current == runtime);
            return new BrokenView();
        }
        // Kept to be restored in the finally block, as the sink is static and outlives this run.
        var sink = Log.Sink;
        try
        {
            var e = Assert.Throws<InvalidOperationException>(() => DesktopApp.Run(new LaunchOptions { DataDir = data.Path }, Game));
            Assert.Equal("the picture broke", e.Message);
        }
        finally { Log.Sink = sink; }
        Assert.Equal([true], told);
        // Single also fails the test if the run left no log file or more than one.
        Assert.Contains("The game stopped on an unexpected error", File.ReadAllText(Directory.GetFiles(data.Path, "*.log", SearchOption.AllDirectories).Single()));
    }

    /// <summary>Fails the run as a failed test run would: the runtime passes this one on.</summary>
    sealed class FailsWhenDestroyed : Behaviour
    {
        /// <summary>
        /// The wrapper type matters: this is the exception the runtime lets through, so the failure
        /// reaches the host's closing code.
        /// </summary>
        protected override void OnDestroy() => throw new EngineFailureException(new InvalidOperationException("the game broke on its way out"));
    }

    [DisplayFact]
    public void A_game_that_fails_as_it_ends_still_leaves_the_log_finished_and_the_data_folder_free()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(DesktopSettings.FileName), "{ \"renderer\": \"raster\", \"size\": \"300x400\" }");
        IGameView Game(Runtime runtime)
        {
            var root = new SceneObject("Broken");
            // The object has to be in the scene for the end of the game to destroy it and so call
            // OnDestroy.
            root.MakeSceneRoot();
            root.AddBehaviour<FailsWhenDestroyed>();
            return new BrokenView();
        }
        var sink = Log.Sink;
        try
        {
            // The error that ended the run is the one reported, not the one met while closing.
            var e = Assert.Throws<InvalidOperationException>(() => DesktopApp.Run(new LaunchOptions { DataDir = data.Path }, Game));
            Assert.Equal("the picture broke", e.Message);
        }
        finally { Log.Sink = sink; }
        var log = File.ReadAllText(Directory.GetFiles(data.Path, "*.log", SearchOption.AllDirectories).Single());
        // The second failure is only logged, and the closing line after it shows that the shutdown
        // carried on.
        Assert.Contains("Closing the game failed", log);
        Assert.Contains("Quellmarch stopped", log);
        // Opening throws if the failed run still holds the folder, so getting through is the
        // check.
        DataFolder.Open(data.Path).Dispose();
    }
}
