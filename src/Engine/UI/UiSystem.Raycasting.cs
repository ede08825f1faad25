using System.Numerics;

namespace Engine;

public sealed partial class UiSystem
{
    private readonly List<RaycastResult> uiHits = new(16);
    private readonly List<RaycastHit> worldHits = new(8);

    /// <summary>
    /// Everything under a screen point, front first: the UI graphics that are raycast targets (in reverse draw
    /// order), then the world's colliders seen by the main camera (nearest first). A graphic is hit anywhere on its
    /// rectangle, whatever its opacity, unless a canvas group above it does not block raycasts, its canvas's
    /// raycaster is off (or its root canvas has none), or a mask above it does not cover the point.
    /// </summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint, List<RaycastResult>? results = null)
    {
        results ??= new List<RaycastResult>();
        results.Clear();
        UpdateCanvases();
        uiHits.Clear();
        for (int b = batches.Count - 1; b >= 0; b--)
        {
            var batch = batches[b];
            if (batch.Item is not null || batch.Root.destroyed || !batch.Root.ActiveInHierarchy) continue;
            int start = uiHits.Count;
            RaycastBatch(batch, screenPoint);
            uiHits.Reverse(start, uiHits.Count - start);
        }
        results.AddRange(uiHits);
        uiHits.Clear();
        var cam = World.MainCamera;
        if (cam is not null)
        {
            var ray = cam.ScreenPointToRay(screenPoint);
            World.RaycastAll(ray, worldHits);
            foreach (var hit in worldHits)
            {
                results.Add(new RaycastResult
                {
                    GameObject = hit.GameObject,
                    Collider = hit.Collider,
                    Camera = cam,
                    ScreenPosition = screenPoint,
                    WorldPosition = hit.Point,
                    Distance = hit.Distance,
                });
            }
            worldHits.Clear();
        }
        return results;
    }

    private void RaycastBatch(in Batch batch, Vector2 point)
    {
        var w2s = WorldToScreenOf(batch.RootCanvas);
        // The objects above the batch decide as the draw walk's: groups, the raycaster in force, masks.
        hitPoint = point;
        hitView = w2s;
        clippedAway = false;
        var state = StateAbove(batch.Root.transform, checkClip ??= CheckClipAbove);
        if (clippedAway) return;
        RaycastNode(batch.Root, point, w2s, state, batch.RootCanvas, batchRoot: true);
    }

    // The clip rectangles above a batch, tested against the point as the state above it is worked out.
    private Action<RectTransform>? checkClip;
    private Vector2 hitPoint;
    private Matrix3x2 hitView;
    private bool clippedAway;

    private void CheckClipAbove(RectTransform rt) => clippedAway |= !ContainsScreenPoint(rt, hitView, hitPoint);

    private static bool ContainsScreenPoint(RectTransform rt, in Matrix3x2 w2s, Vector2 point)
    {
        var m = ScreenMatrix(rt, w2s);
        return Matrix3x2.Invert(m, out var inv) && rt.Rect.Contains(Vector2.Transform(point, inv));
    }

    private void RaycastNode(GameObject go, Vector2 point, in Matrix3x2 w2s, NodeState above, Canvas? rootCanvas, bool batchRoot)
    {
        if (go.destroyed || !go.ActiveInHierarchy) return;
        var rules = NodeRules.Of(go);
        if (rules.StartsOwnBatch && !batchRoot) return;
        var state = above.Enter(rules);
        var comps = go.components;
        var m = ScreenMatrix(go.transform, w2s);
        if (Matrix3x2.Invert(m, out var inv))
        {
            var local = Vector2.Transform(point, inv);
            if (rules.Clips && !((RectTransform)go.transform).Rect.Contains(local)) return;
            if (state.Blocks && state.Raycaster)
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
                    if (!g.IsRaycastLocationValid(local)) continue;
                    var cam = rootCanvas?.ViewCamera;
                    var world = Vector3.Transform(new Vector3(local, 0f), go.transform.LocalToWorld);
                    uiHits.Add(new RaycastResult
                    {
                        GameObject = go,
                        Graphic = g,
                        Camera = cam,
                        ScreenPosition = point,
                        WorldPosition = world,
                        Distance = cam is null ? 0f : world.Z - cam.Transform.Position.Z,
                    });
                }
        }
        else if (rules.Clips) return;
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) RaycastNode(kids[i].gameObject, point, w2s, state, rootCanvas, batchRoot: false);
    }
}
