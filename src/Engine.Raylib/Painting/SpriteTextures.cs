using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// The painted pictures of the window, in the shared atlas. A picture is painted at the level of the scale it is
/// shown at (<see cref="PictureScale"/>), off the window's thread: a frame that shows a picture with no painting
/// at all waits for it (the window's thread helps paint), while a picture that has some painting already is drawn
/// with the nearest one until the right level is ready in the background, uploaded a few per frame. Pictures the
/// app has loaded but not shown yet are painted in the background too, and kept aside until they are first shown,
/// so that the atlas pages hold what the screens show, together. When the window's scale changes and holds for
/// <see cref="SettleFrames"/> frames, every picture is painted anew for it (in a new generation of atlas pages),
/// and the old pages are freed once nothing draws from them. A recipe that fails is logged once and leaves what it
/// had painted.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    /// <summary>How many frames a new window scale must hold before pictures are painted anew for it.</summary>
    public const int SettleFrames = 15;

    /// <summary>How many frames in a row a picture must be shown at a level it has no painting for before one is made.</summary>
    public const int HoldFrames = 12;

    /// <summary>The most bytes of background paintings uploaded in one frame (at least one painting is).</summary>
    public const int UploadBudget = 4 << 20;

    private readonly FontFace font;
    private readonly TextureAtlas atlas;
    private readonly PaintWorkers workers;
    private readonly BandBuffers buffers = new();
    private readonly Dictionary<(Sprite, DrawEffect), Picture> pictures = new(new PictureKeyComparer());
    private readonly ConcurrentQueue<(PaintRequest Request, int Band)> finished = new();
    private readonly List<PaintRequest> awaited = new();
    private readonly List<Sprite> ahead = new();
    private float windowScale;
    private float newScale;
    private long newScaleSince;
    private long frame;

    public SpriteTextures(FontFace font, TextureAtlas atlas, PaintWorkers workers)
    {
        this.font = font;
        this.atlas = atlas;
        this.workers = workers;
        buffers.Waiting = workers.Wake;
    }

    /// <summary>Raised when pictures start to be painted anew for a new window scale (a new atlas generation).</summary>
    public event Action? GenerationChanged;

    /// <summary>The window scale (window pixels per layout unit) that level 0 paints at.</summary>
    public float WindowScale => windowScale;

    /// <summary>The pictures with at least one painting.</summary>
    public int Count { get; private set; }

    /// <summary>The paintings made so far (every level of every picture).</summary>
    public int Paintings { get; private set; }

    /// <summary>Paintings asked for and not yet uploaded.</summary>
    public int Pending { get; private set; }

    /// <summary>
    /// Starts a frame shown at <paramref name="scale"/> window pixels per layout unit: follows a settled change of
    /// the scale, uploads background paintings that are ready, and frees old pages.
    /// </summary>
    public void BeginFrame(float scale, long frameNumber)
    {
        frame = frameNumber;
        if (windowScale <= 0f) windowScale = scale;
        else if (MathF.Abs(scale - windowScale) > windowScale * 1e-3f)
        {
            if (scale != newScale)
            {
                newScale = scale;
                newScaleSince = frame;
            }
            else if (frame - newScaleSince >= SettleFrames)
            {
                windowScale = scale;
                newScale = 0f;
                atlas.NextGeneration();
                GenerationChanged?.Invoke();
            }
        }
        else newScale = 0f;
        Upload(UploadBudget);
        atlas.FreeUnused(frame);
    }

    /// <summary>True while the window's scale has changed and not yet settled.</summary>
    private bool Unsettled => newScale > 0f;

    /// <summary>
    /// The painting to draw <paramref name="sprite"/> with, shown at <paramref name="shownScale"/> window pixels per
    /// sprite pixel (0 when the command says nothing about it); none while it has no painting at all (it is then
    /// asked for urgently: <see cref="WaitForUrgent"/> brings it).
    /// </summary>
    public AtlasEntry? Find(Sprite sprite, DrawEffect effect, float shownScale)
    {
        var picture = PictureOf(sprite, effect);
        int level = PictureScale.LevelFor(shownScale, windowScale, sprite.Width, sprite.Height);
        float wanted = PictureScale.Of(level, windowScale, sprite.Width, sprite.Height);
        if (shownScale <= 0f) shownScale = wanted;
        var best = picture.Best(shownScale, atlas.Generation);
        if (best is null && picture.Ahead is { } kept)
        {
            // Painted ahead: it goes into the atlas now, beside what is shown with it, and the level it is shown at
            // is painted at once if that is another.
            picture.Ahead = null;
            if (kept.Generation != atlas.Generation) kept.ReturnParts();
            else
            {
                kept.Entry = atlas.Reserve(kept.Width, kept.Height);
                kept.PlaceArrived();
                best = Keep(picture, kept, kept.Entry);
                if (!PictureScale.Fits(best.Scale, shownScale) && best.Scale != wanted) Ask(picture, level, urgent: false);
            }
        }
        if (best is null)
        {
            // The first painting is at least at the window's scale: a picture that grows in from nothing stays sharp.
            Ask(picture, Math.Max(level, PictureScale.LevelFor(0f, windowScale, sprite.Width, sprite.Height)), urgent: true);
            return null;
        }
        if (!Unsettled)
        {
            // A picture painted for another window scale is painted anew at once; one shown at another level only
            // once it has been shown so for a while (not for every step of an animation).
            if (best.Generation != atlas.Generation) Ask(picture, level, urgent: false);
            else if (!PictureScale.Fits(best.Scale, shownScale) && best.Scale != wanted && picture.Held(level, frame) >= HoldFrames)
                Ask(picture, level, urgent: false);
        }
        best.Entry.Page.LastUsed = frame;
        return best.Entry;
    }

    /// <summary>The paintings of <paramref name="sprite"/> (without effect) that can be drawn, with the scale of each.</summary>
    internal IReadOnlyList<(AtlasEntry Entry, float Scale)> PaintingsOf(Sprite sprite) =>
        pictures.TryGetValue((sprite, DrawEffect.None), out var p) ? p.Levels.Where(l => l.Entry.IsAlive).Select(l => (l.Entry, l.Scale)).ToList() : [];

    /// <summary>
    /// Asks for <paramref name="sprite"/> at the window's scale in the background, unless it is painted for it
    /// already: at the end of the next <see cref="FindEnded"/>, after what that frame shows.
    /// </summary>
    public void Prefetch(Sprite sprite) => ahead.Add(sprite);

    /// <summary>Called once a frame has found its pictures: asks for the pictures to paint ahead.</summary>
    public void FindEnded()
    {
        if (windowScale <= 0f || ahead.Count == 0) return;
        foreach (var sprite in ahead)
        {
            var picture = PictureOf(sprite, DrawEffect.None);
            if (!picture.HasGeneration(atlas.Generation)) Ask(picture, 0, urgent: false, ahead: true);
        }
        ahead.Clear();
    }

    /// <summary>Paints what the frame waits for (helping the painters) and uploads every painting that is ready.</summary>
    public void WaitForUrgent()
    {
        // What is ready goes up while the rest is painted, so that few paintings wait in memory at once.
        if (awaited.Count > 0) workers.HelpUntil(() => awaited.TrueForAll(r => r.IsPainted), () => Upload(int.MaxValue));
        awaited.Clear();
        Upload(int.MaxValue);
    }

    private Picture PictureOf(Sprite sprite, DrawEffect effect)
    {
        var key = (sprite, effect == DrawEffect.Greyscale ? DrawEffect.Greyscale : DrawEffect.None);
        if (!pictures.TryGetValue(key, out var picture))
        {
            picture = new Picture(sprite, key.Item2);
            pictures[key] = picture;
        }
        return picture;
    }

    /// <summary>
    /// Asks for a painting of <paramref name="picture"/> at <paramref name="level"/>; returns the request when it is
    /// new. An urgent ask of a painting asked for in the background already puts it before the background work.
    /// </summary>
    private PaintRequest? Ask(Picture picture, int level, bool urgent, bool ahead = false)
    {
        var key = (atlas.Generation, level);
        if (picture.Asked.TryGetValue(key, out var asked))
        {
            if (urgent)
            {
                asked.Ahead = false;
                if (asked.IsPainted) awaited.Add(asked);
                else Queue(asked, urgent: true);
            }
            return null;
        }
        var sprite = picture.Sprite;
        var request = new PaintRequest(sprite, picture.Effect == DrawEffect.Greyscale, atlas.Generation, level, PictureScale.Of(level, windowScale, sprite.Width, sprite.Height), font, buffers, ahead);
        picture.Asked[key] = request;
        Pending++;
        Queue(request, urgent);
        return request;
    }

    private void Queue(PaintRequest request, bool urgent)
    {
        if (urgent) awaited.Add(request);
        for (int band = 0; band < request.Bands; band++)
        {
            int b = band;
            workers.Queue(() =>
            {
                // A painter thread may wait for a band's buffer; the window's thread, which gives them back, never does.
                if (request.TryPaint(b, canWait: PaintWorkers.OnPainterThread)) finished.Enqueue((request, b));
            }, urgent);
        }
    }

    /// <summary>
    /// Uploads the bands painted so far, up to about <paramref name="budget"/> bytes (at least one band). A band goes
    /// into the atlas as soon as it comes, in room taken for its painting with its first band, so that few bands wait
    /// in memory; the bands of a painting made ahead wait packed until its picture is first shown.
    /// </summary>
    private void Upload(int budget)
    {
        long uploaded = 0;
        while (uploaded < budget && finished.TryDequeue(out var band))
        {
            var request = band.Request;
            var picture = PictureOf(request.Sprite, request.Grey ? DrawEffect.Greyscale : DrawEffect.None);
            bool current = request.Generation == atlas.Generation;
            uploaded += request.Arrive(band.Band);
            if (!current || !request.IsWhole) request.ReturnParts();
            else if (request.Entry is null)
            {
                if (KeptAside(request, picture)) request.Hold(band.Band);
                else
                {
                    request.Entry = atlas.Reserve(request.Width, request.Height);
                    uploaded += request.PlaceArrived();
                }
            }
            if (request.Arrived < request.Bands) continue;
            Pending--;
            if (request.Error is { } error && !picture.FailureReported)
            {
                picture.FailureReported = true;
                Log.Exception(error, $"Painting the picture '{picture.Sprite.Name}' failed");
            }
            // A painting for a scale the window has left is not kept; the picture is asked for anew when drawn.
            if (!current || !request.IsWhole)
            {
                if (!current) picture.Asked.Remove((request.Generation, request.Level));
                continue;
            }
            if (request.Entry is null) picture.Ahead = request;
            else Keep(picture, request, request.Entry);
        }
    }

    /// <summary>True while a painting made ahead is to be kept aside when it is whole: the picture has not been shown yet.</summary>
    private static bool KeptAside(PaintRequest request, Picture picture) => request.Ahead && picture.Levels.Count == 0;

    /// <summary>Adds a painting in the atlas to the picture's.</summary>
    private Painting Keep(Picture picture, PaintRequest request, AtlasEntry entry)
    {
        if (picture.Levels.Count == 0) Count++;
        var painting = new Painting(entry, request.Scale, request.Generation);
        picture.Levels.Add(painting);
        Paintings++;
        return painting;
    }

    /// <summary>The buffers that painted bands wait in.</summary>
    internal BandBuffers Buffers => buffers;

    public void Dispose()
    {
        buffers.Dispose();
        pictures.Clear();
    }

    /// <summary>One painting of a picture: where it is and the scale it was painted at.</summary>
    private sealed record Painting(AtlasEntry Entry, float Scale, int Generation);

    /// <summary>A picture with one effect: its paintings and what has been asked for.</summary>
    private sealed class Picture(Sprite sprite, DrawEffect effect)
    {
        public Sprite Sprite { get; } = sprite;

        public DrawEffect Effect { get; } = effect;

        public List<Painting> Levels { get; } = new(1);

        public Dictionary<(int Generation, int Level), PaintRequest> Asked { get; } = new();

        /// <summary>A painting made ahead and kept aside (packed) until the picture is first shown.</summary>
        public PaintRequest? Ahead { get; set; }

        public bool FailureReported { get; set; }

        // The levels the picture was lately shown at: since which frame in a row, and the last frame.
        private readonly List<(int Level, long Since, long Last)> shown = new(2);

        /// <summary>Notes that the picture is shown at <paramref name="level"/> in <paramref name="frame"/>; returns for how many frames in a row it has been.</summary>
        public long Held(int level, long frame)
        {
            // Looked up every frame for every picture shown: loops, not lambdas, so that it makes no garbage.
            for (int k = shown.Count - 1; k >= 0; k--)
                if (shown[k].Last < frame - 1) shown.RemoveAt(k);
            int i = shown.Count - 1;
            while (i >= 0 && shown[i].Level != level) i--;
            if (i < 0)
            {
                shown.Add((level, frame, frame));
                return 0;
            }
            shown[i] = (level, shown[i].Since, frame);
            return frame - shown[i].Since;
        }

        public bool HasGeneration(int generation) => Levels.Exists(l => l.Generation == generation && l.Entry.IsAlive) || Asked.Keys.Any(a => a.Generation == generation);

        /// <summary>
        /// The painting that shows best at <paramref name="shown"/>: of those of <paramref name="generation"/> when
        /// there are any (so that the pages of a window scale left behind fall out of use), the smallest not
        /// magnified, else the largest.
        /// </summary>
        public Painting? Best(float shown, int generation)
        {
            Levels.RemoveAll(l => !l.Entry.IsAlive);
            bool current = false;
            foreach (var l in Levels) current |= l.Generation == generation;
            Painting? best = null;
            foreach (var l in Levels)
            {
                if (current && l.Generation != generation) continue;
                if (best is null) best = l;
                else if (PictureScale.Sharp(l.Scale, shown)) { if (!PictureScale.Sharp(best.Scale, shown) || l.Scale < best.Scale) best = l; }
                else if (!PictureScale.Sharp(best.Scale, shown) && l.Scale > best.Scale) best = l;
            }
            return best;
        }
    }

    private sealed class PictureKeyComparer : IEqualityComparer<(Sprite Sprite, DrawEffect Effect)>
    {
        public bool Equals((Sprite Sprite, DrawEffect Effect) a, (Sprite Sprite, DrawEffect Effect) b) => ReferenceEquals(a.Sprite, b.Sprite) && a.Effect == b.Effect;

        public int GetHashCode((Sprite Sprite, DrawEffect Effect) k) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Sprite) * 3 + (int)k.Effect;
    }
}
