namespace Engine;

/// <summary>
/// Makes pictures into pixels on a worker before they are first shown, so that opening a screen costs its first
/// frame no rasterisation. A picture already made is never replaced from here.
/// </summary>
public static class ArtAhead
{
    /// <summary>The last worker's run, for waiting on in tests.</summary>
    public static Task LastRun { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Hands a worker every picture under <paramref name="root"/>, shown or hidden, not made yet, at the scale and
    /// box its first draw at <paramref name="windowScale"/> will ask for as the tree is placed now. Read on the
    /// calling thread. A picture wanted at several sizes is made for the smallest of those active now: a picture
    /// made much larger than a draw wants is shrunk by mipmaps on every draw, while one shown larger later is
    /// made sharper on a worker.
    /// </summary>
    public static Task Prepare(SceneObject root, float windowScale)
    {
        var walk = new Walk(root, windowScale);
        while (!walk.Step(int.MaxValue)) { }
        return walk.Handed;
    }

    /// <summary>
    /// A look over a tree spread across frames, a share of its objects at a time, so that a large screen costs no
    /// one frame the whole walk; done, it hands what it found to a worker as <see cref="Prepare"/> does. A screen
    /// looked over again and again keeps one walk and <see cref="Restart"/>s it: a walk of every window fills its
    /// lists to thousands of objects each time.
    /// </summary>
    public sealed class Walk
    {
        readonly Stack<SceneObject> m_left = new();
        readonly Dictionary<Sprite, (float Scale, SkiaSharp.SKSizeI Fit, bool Active, bool Guess)> m_wanted = new();
        readonly Dictionary<(SkeletonData Data, string Skin), (float Scale, ISpriteSource? Sprites)> m_figures = new();
        float m_windowScale;

        public Walk(SceneObject root, float windowScale)
        {
            m_left.Push(root);
            m_windowScale = windowScale;
        }

        /// <summary>
        /// Starts the walk again over <paramref name="root"/>, what the last one found forgotten. The worker reads
        /// what a walk hands it until <see cref="Handed"/> completes, so a walk is restarted only after that.
        /// </summary>
        public void Restart(SceneObject root, float windowScale)
        {
            if (!Handed.IsCompleted) throw new InvalidOperationException("The walk's findings are still being made on a worker.");
            m_left.Clear();
            m_wanted.Clear();
            m_figures.Clear();
            m_left.Push(root);
            m_windowScale = windowScale;
        }

        /// <summary>The worker's run once the walk is done; complete before.</summary>
        public Task Handed { get; private set; } = Task.CompletedTask;

        /// <summary>Looks at up to <paramref name="objects"/> more objects; true once the whole tree is looked at and handed on.</summary>
        public bool Step(int objects)
        {
            for (var n = 0; n < objects && m_left.TryPop(out var o); n++)
            {
                if (o.IsDestroyed) continue;
                if (o.GetBehaviour<Image>() is { } image) Look(image);
                if (o.GetBehaviour<SkeletonGraphic>() is { DrawnScale: <= 0f, SkeletonData: { } data } figure) Look(figure, data);
                var children = o.Children;
                for (var i = children.Count - 1; i >= 0; i--) m_left.Push(children[i]);
            }
            if (m_left.Count > 0) return false;
            Handed = Hand(m_wanted, m_figures);
            return true;
        }

        /// <summary>A figure not drawn yet is drawn at the window's pixels per unit of its place in the tree.</summary>
        void Look(SkeletonGraphic figure, SkeletonData data)
        {
            var scale = m_windowScale * MathF.Sqrt(MathF.Abs(figure.Rect.WorldMatrix.GetDeterminant()));
            var key = (data, figure.SkinShown);
            if (scale > 0f && (!m_figures.TryGetValue(key, out var had) || scale < had.Scale)) m_figures[key] = (scale, figure.Sprites);
        }

        void Look(Image image)
        {
            if (image.ArtWanted(m_windowScale) is not { } art || art.Sprite.Current is not null || art.PixelScale <= 0f) return;
            var active = image.Owner.ActiveInHierarchy;
            if (!m_wanted.TryGetValue(art.Sprite, out var had) || active && !had.Active)
                m_wanted[art.Sprite] = (art.PixelScale, art.Fit, active, false);
            else if (active == had.Active)
            {
                // Found at another size too: the smallest is a guess, which the first larger draw makes again.
                var guess = had.Guess || MathF.Abs(art.PixelScale / had.Scale - 1f) > 0.02f;
                m_wanted[art.Sprite] = art.PixelScale < had.Scale ? (art.PixelScale, art.Fit, active, guess) : had with { Guess = guess };
            }
        }
    }

    /// <summary>
    /// Hands a worker the documents of every picture under <paramref name="root"/> to read, no pixels made: for a
    /// tree built only to be looked at, whose pictures' sizes are known only once it is shown.
    /// </summary>
    public static Task ReadAhead(SceneObject root)
    {
        var sprites = new HashSet<Sprite>();
        var left = new Stack<SceneObject>();
        left.Push(root);
        while (left.TryPop(out var o))
        {
            if (o.GetBehaviour<Image>()?.Sprite is { } sprite) sprites.Add(sprite);
            foreach (var child in o.Children) left.Push(child);
        }
        return ReadAhead(sprites);
    }

    /// <summary>Hands a worker the documents of <paramref name="sprites"/> to read, no pixels made: pictures a screen is given only once it opens.</summary>
    public static Task ReadAhead(IReadOnlyCollection<Sprite> sprites)
    {
        if (sprites.Count == 0) return Task.CompletedTask;
        return LastRun = Workers.Run(() => { foreach (var sprite in sprites) sprite.ReadAhead(); });
    }

    static Task Hand(Dictionary<Sprite, (float Scale, SkiaSharp.SKSizeI Fit, bool Active, bool Guess)> wanted,
        Dictionary<(SkeletonData Data, string Skin), (float Scale, ISpriteSource? Sprites)> figures)
    {
        if (wanted.Count == 0 && figures.Count == 0) return Task.CompletedTask;
        return LastRun = Workers.Run(() =>
        {
            foreach (var (sprite, (scale, fit, _, guess)) in wanted)
                try { sprite.Prepare(scale, fit, guess); }
                catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"Sprite {sprite.Name} was not made ahead: {e.Message}"); }
            // Figures of a screen not shown yet (the town's heroes, the hero window's) have their rest pose's parts made too.
            foreach (var ((data, skin), (scale, sprites)) in figures)
                try { SkeletonRenderer.MakeArtAhead(data, skin, scale, sprites); }
                catch (Exception e) when (e is SkeletonException or InvalidOperationException) { Log.Warning($"Art of {data.Name} was not made ahead: {e.Message}"); }
        });
    }
}
